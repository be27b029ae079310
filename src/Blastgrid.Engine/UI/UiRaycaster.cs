using System.Numerics;

namespace Blastgrid.Engine.UI;

/// <summary>
/// Finds the graphic the pointer is over: canvases from the top (highest sorting order, then the later one), and in
/// each the last drawn first, so the hit is what the player sees on top. Canvas groups that do not block raycasts let
/// the pointer through to what lies below; a rect mask hides its children outside its rectangle.
/// </summary>
internal sealed class UiRaycaster
{
    private readonly List<Canvas> m_Order = [];

    public GameObject? Raycast(IReadOnlyList<Canvas> canvases, Vector2 screenPoint)
    {
        m_Order.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            // Insertion sort, stable, top first: few canvases, and no allocation.
            var canvas = canvases[i];
            var at = m_Order.Count;
            while (at > 0 && m_Order[at - 1].SortingOrder <= canvas.SortingOrder)
            {
                at--;
            }
            m_Order.Insert(at, canvas);
        }
        for (var i = 0; i < m_Order.Count; i++)
        {
            var canvas = m_Order[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            var hit = Hit(canvas.Transform, canvas.FromScreen(screenPoint), true);
            if (hit is not null)
            {
                m_Order.Clear();
                return hit;
            }
        }
        m_Order.Clear();
        return null;
    }

    private static GameObject? Hit(Transform transform, Vector2 point, bool raycastsAllowed)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveInHierarchy || transform is not RectTransform rect)
        {
            return null;
        }
        if (gameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            raycastsAllowed = group.IgnoreParentGroups ? group.BlocksRaycasts : raycastsAllowed && group.BlocksRaycasts;
        }
        var masked = gameObject.GetComponent<RectMask>() is { Enabled: true } && !rect.CanvasRect.Contains(point);
        if (!masked)
        {
            var children = transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = Hit(children[i], point, raycastsAllowed);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }
        if (raycastsAllowed && HasRaycastTarget(gameObject) && rect.CanvasRect.Contains(point))
        {
            return gameObject;
        }
        return null;
    }

    private static bool HasRaycastTarget(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }
}
