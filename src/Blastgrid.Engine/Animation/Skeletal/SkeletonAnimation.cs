using System.Diagnostics.CodeAnalysis;

namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// A skeleton and its animation state on an object, advanced on game time every frame and drawn by a
/// <see cref="SkeletonRenderer"/> on the same object. The data comes from <see cref="SkeletonDataName"/>
/// (through <c>Resources</c>) or from <see cref="SkeletonData"/>; setting it anew makes a new skeleton and state.
/// Time advances in <c>Update</c> (completion events fire there) and the pose is applied in <c>LateUpdate</c>,
/// so animations set by other components during the frame show in that frame.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private string? m_DataName;
    private SkeletonData? m_Data;
    private Skeleton? m_Skeleton;
    private AnimationState? m_State;
    private string? m_SkinName;
    private bool m_FlipX;

    /// <summary>Loads the data of that name when the object is live; a missing or broken file is logged.</summary>
    public string? SkeletonDataName
    {
        get => m_DataName;
        set
        {
            m_DataName = value;
            if (GameObject is { IsLive: true })
            {
                LoadByName();
            }
        }
    }

    public SkeletonData? SkeletonData
    {
        get => m_Data;
        set
        {
            m_Data = value;
            m_Skeleton = null;
            m_State = null;
            if (value is null)
            {
                return;
            }
            m_Skeleton = new Skeleton(value) { FlipX = m_FlipX };
            m_State = new AnimationState(value);
            ApplySkin();
            m_Skeleton.UpdateWorldTransform();
        }
    }

    [MemberNotNullWhen(true, nameof(SkeletonOrNull), nameof(StateOrNull))]
    public bool HasSkeleton => m_Skeleton is not null;

    public Skeleton Skeleton => m_Skeleton ?? throw new InvalidOperationException($"'{GameObject?.Name}' has no skeleton data yet");
    public AnimationState State => m_State ?? throw new InvalidOperationException($"'{GameObject?.Name}' has no skeleton data yet");
    public Skeleton? SkeletonOrNull => m_Skeleton;
    public AnimationState? StateOrNull => m_State;

    /// <summary>The name of the skin shown: one of the data's, or one kept there with <see cref="Skeletal.SkeletonData.AddSkin"/>.</summary>
    public string? Skin
    {
        get => m_Skeleton?.Skin?.Name ?? m_SkinName;
        set
        {
            m_SkinName = value;
            ApplySkin();
        }
    }

    public bool FlipX
    {
        get => m_FlipX;
        set
        {
            m_FlipX = value;
            if (m_Skeleton is { } skeleton)
            {
                skeleton.FlipX = value;
                skeleton.UpdateWorldTransform();
            }
        }
    }

    protected internal override void Awake()
    {
        if (m_Data is null && m_DataName is not null)
        {
            LoadByName();
        }
    }

    protected internal override void Update() => m_State?.Update(Time.DeltaSeconds);

    protected internal override void LateUpdate()
    {
        if (m_Skeleton is null || m_State is null)
        {
            return;
        }
        m_State.Apply(m_Skeleton);
        m_Skeleton.UpdateWorldTransform();
    }

    private void LoadByName()
    {
        if (m_DataName is not { } name)
        {
            SkeletonData = null;
            return;
        }
        SkeletonData? data = null;
        try
        {
            data = Resources.Load<SkeletonData>(name);
            if (data is null)
            {
                Log.Warning($"'{Name}': no skeleton named '{name}'");
            }
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"'{Name}': cannot load skeleton '{name}': {e.Message}");
        }
        SkeletonData = data;
    }

    private void ApplySkin()
    {
        if (m_Skeleton is not { } skeleton || m_Data is not { } data)
        {
            return;
        }
        if (m_SkinName is null)
        {
            skeleton.SetSkin((Skin?)null);
            return;
        }
        if (data.FindSkin(m_SkinName) is { } skin)
        {
            skeleton.SetSkin(skin);
        }
        else if (GameObject is { IsLive: true })
        {
            Log.Warning($"'{Name}': skeleton '{data.Name}' has no skin '{m_SkinName}'");
        }
    }
}
