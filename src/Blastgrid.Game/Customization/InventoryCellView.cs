using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Match;
using Blastgrid.UI;

namespace Blastgrid.Customization;

/// <summary>
/// A cell of the customize screen's list: its item's picture, its price with a coin or the unlocked mark, and a mark
/// when it is the chosen one. The list recycles cells, so everything shown comes from the last <see cref="SetData"/>.
/// </summary>
public sealed class InventoryCellView : ListCell
{
    /// <summary>Frames per second of a ticking bomb, as in the arena.</summary>
    public const float kBombFps = 8;

    /// <summary>A bomb skin's ticking frames are its name, "_" and this.</summary>
    public const string kBombAnimation = "Timing";

    public Image? background;
    public Color paidColor = Color.FromHex("#2B3470");
    public Color unlockedColor = Color.FromHex("#1F5A5E");
    public Text? costText;
    public Graphic? coinIcon;
    public Graphic? unlockedIcon;
    public GameObject? chosenMark;

    /// <summary>An avatar picture: a skeleton drawn by a <see cref="SkeletonGraphic"/>.</summary>
    public SkeletonGraphic? picture;

    /// <summary>A bomb picture, animated by a <see cref="FrameAnimator"/> on the same object.</summary>
    public Image? bombImage;

    public Image? swatch;

    public Action<InventoryCellView>? selectedDelegate;
    public Action<InventoryCellView>? highlightDelegate;

    /// <summary>Where a move to the left takes the focus: the screen's active category.</summary>
    public Func<Selectable?>? navigateLeft;

    private InventoryData? m_Data;
    private bool m_Dirty;
    private string? m_ShownLook;
    private string? m_ShownBomb;

    public InventoryData? Data => m_Data;

    public void SetData(InventoryData data, bool chosen)
    {
        m_Data = data;
        var paid = data.itemCost > 0;
        if (background is not null)
        {
            background.Color = paid ? paidColor : unlockedColor;
        }
        if (costText is not null)
        {
            costText.Value = paid ? data.itemCost.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        }
        SetShown(coinIcon, paid);
        SetShown(unlockedIcon, !paid);
        SetChosen(chosen);
        if (swatch is not null && data.color is not null)
        {
            swatch.Color = Utils.MakeColor(data.color) ?? Color.White;
        }
        m_Dirty = true;
        ApplyPicture();
    }

    public void SetChosen(bool chosen) => chosenMark?.SetActive(chosen);

    public override void RefreshCellView()
    {
        if (m_Data is { } data)
        {
            SetData(data, chosenMark is { ActiveSelf: true });
        }
    }

    // A cell built while its list was hidden has no live skeleton yet; it dresses it on its first frame in view.
    protected override void Update()
    {
        if (m_Dirty)
        {
            ApplyPicture();
        }
    }

    private void ApplyPicture()
    {
        if (m_Data is not { } data || !IsActiveAndEnabled)
        {
            return;
        }
        if (picture is not null && !DressPicture(picture, data))
        {
            return;
        }
        if (bombImage is not null && data.skin is { } skin && skin != m_ShownBomb)
        {
            if (bombImage.GetComponent<FrameAnimator>() is { } animator && PlayBomb(animator, skin))
            {
                m_ShownBomb = skin;
            }
        }
        m_Dirty = false;
    }

    private bool DressPicture(SkeletonGraphic graphic, InventoryData data)
    {
        if (graphic.GetComponent<SkeletonAnimation>() is not { HasSkeleton: true } animation
            || graphic.GetComponent<SkeletonAvatar>() is not { IsActiveAndEnabled: true } avatar)
        {
            return false;
        }
        graphic.Focus = new Vector2(0, data.placement.offset);
        graphic.UnitsHigh = CustomizeScrController.kAvatarUnitsHigh / data.placement.scale;
        var look = data.skinModifier ?? "";
        if (look != m_ShownLook)
        {
            avatar.ApplyLook(look);
            m_ShownLook = look;
        }
        animation.Skeleton.SetToSetupPose();
        animation.State.ClearTrack(0);
        if (data.animation is { } clip && animation.Skeleton.Data.FindAnimation(clip) is { } found)
        {
            animation.State.SetAnimation(0, found, true);
        }
        return true;
    }

    /// <summary>Loops a bomb skin's ticking frames on an animator; false when there are no such frames.</summary>
    public static bool PlayBomb(FrameAnimator animator, string skin)
    {
        var name = skin + "_" + kBombAnimation;
        if (animator.Resources.Load<SpriteStrip>(name) is not { } strip)
        {
            animator.Log.Warning($"customize: no bomb frames '{name}'");
            return false;
        }
        animator.Play(new FrameAnimation(name, strip.Frames, kBombFps, true));
        return true;
    }

    private static void SetShown(Graphic? graphic, bool shown)
    {
        if (graphic is not null)
        {
            graphic.GameObject.SetActive(shown);
        }
    }
}
