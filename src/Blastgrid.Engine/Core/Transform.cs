/*
 * Holds an object's place in the hierarchy and computes world values from the local ones. Nothing
 * is cached: each world getter walks up the parents, so a change to a parent shows in its
 * descendants on the next read. X and y go through a 2D matrix, while z is only added up along the
 * chain. SetParent keeps Parent and the parents' child lists in agreement, then attaches the
 * object to its new surroundings and refreshes its active state.
 */
using System.Numerics;

namespace Blastgrid.Engine;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale relative to the parent.
/// World space is y-up; the level uses map pixels as world units.
/// </summary>
public class Transform
{
    private readonly List<Transform> m_Children = [];
    private Vector3 m_LocalPosition;
    private Vector3 m_LocalScale = Vector3.One;
    private float m_LocalRotation;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => m_Children;
    public int ChildCount => m_Children.Count;

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set => m_LocalPosition = value;
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set => m_LocalScale = value;
    }

    public float LocalRotation
    {
        get => m_LocalRotation;
        set => m_LocalRotation = value;
    }

    public Vector3 Position
    {
        get => Parent is null ? m_LocalPosition : Parent.TransformPoint(m_LocalPosition);
        set => m_LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        // Angles are summed without wrapping: 350 under a parent at 20 reads 370.
        get => Parent is null ? m_LocalRotation : Parent.Rotation + m_LocalRotation;
        set => m_LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The scale of this object in the world, ignoring rotation.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var own = new Vector2(m_LocalScale.X, m_LocalScale.Y);
            return Parent is null ? own : own * Parent.LossyScale;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Vectors are multiplied from the left, so the leftmost factor applies first and the
            // parent's matrix last. With scale 2, rotation 90 and position (10, 0), the local
            // point (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
            var local = Matrix3x2.CreateScale(m_LocalScale.X, m_LocalScale.Y)
                * Matrix3x2.CreateRotation(m_LocalRotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(m_LocalPosition.X, m_LocalPosition.Y);
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        // Z ignores scale and rotation: local depths 5, 2 and 1 from the root down give the last
        // object a world z of 8.
        return new Vector3(p, local.Z + (Parent is null ? m_LocalPosition.Z : Position.Z));
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(p, world.Z - Position.Z);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
        {
            return;
        }
        // Walks up from the new parent before anything is changed, so a refused move leaves the
        // hierarchy as it was. Passing this object itself is refused too.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own child");
            }
        }
        // Must be read while the old parent is still set. The Position setter below then converts
        // it through the new parent: world (10, 0) under an unrotated, unscaled parent at (4, 0)
        // becomes local (6, 0). Local rotation and scale are kept, so their world values can
        // change.
        var world = Position;
        if (Parent is null)
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
        Parent?.m_Children.Remove(this);
        Parent = parent;
        parent?.m_Children.Add(this);
        if (worldPositionStays)
        {
            Position = world;
        }
        // With a null parent both arguments are null, and this method lists the object in no
        // scene; Scene.Add does that.
        GameObject.Attach(parent?.GameObject.RuntimeOrNull, parent?.GameObject.Scene);
        Lifecycle.RefreshActive(GameObject);
        OnParentChanged();
    }

    /// <summary>Child with that name (inactive ones included), or a path "a/b/c".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and there is no way back: if two children are
            // called "a" and only the second has a "b", "a/b" finds nothing.
            foreach (var child in current.m_Children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    public Transform GetChild(int index) => m_Children[index];

    /// <summary>
    /// A parentless object takes its place among the scene's roots, or 0 when it has no scene.
    /// </summary>
    public int SiblingIndex => Parent?.m_Children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    /// <summary>Moves this object to the end of its siblings, which draws it above them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        var list = Parent.m_Children;
        list.Remove(this);
        // The index applies after the removal: moving A to 1 in A, B, C gives B, A, C. Clamping
        // turns int.MaxValue into the last place.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this object, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    private protected virtual void OnParentChanged() { }
}
