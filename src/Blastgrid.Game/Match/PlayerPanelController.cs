using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Match;

/// <summary>
/// The players' panel beside the map: a slot a player, in player order, with the avatar's picture, name and rank,
/// whether it holds a super bomb, and a marker once it died. Before a slot is set up its children are the death
/// marker, the rank image and the super-bomb indicator; setting it up puts the avatar picture in front of them.
/// </summary>
public sealed class PlayerPanelController : Component
{
    public const string kIdleAnimation = "idle_down";

    /// <summary>The slots in player order; the scene lays them out.</summary>
    public Transform[] slots = [];

    public GameObject?[] superBombs = new GameObject?[4];
    public bool destroyed;

    protected override void Awake()
    {
        foreach (var slot in slots)
        {
            slot.GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => destroyed = true;

    public void SetPlayer(int index, PlayerController avatar)
    {
        if (destroyed || index < 0 || index >= slots.Length || slots[index].GameObject.ActiveSelf)
        {
            return;
        }
        var slot = slots[index];
        slot.GameObject.SetActive(true);
        slot.GetChild(0).GameObject.SetActive(false);
        if (slot.GetChild(1).GameObject.GetComponent<Image>() is { } rank && avatar.info is { } info)
        {
            rank.Sprite = MenuController.GetRankLevelSprite(info.Rank);
        }
        var superBomb = slot.GetChild(2).GameObject;
        superBomb.SetActive(false);
        superBombs[index] = superBomb;
        if (slot.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } name)
        {
            name.Value = avatar.info?.Name ?? "";
        }
        if (LevelController.instance?.avatarTemplate is { } template)
        {
            ShowAvatar(slot, avatar, template);
        }
    }

    public void SetPlayerSuperBomb(int index, bool hasSuperBomb)
    {
        if (!destroyed && index >= 0 && index < superBombs.Length && superBombs[index] is { } indicator)
        {
            indicator.SetActive(hasSuperBomb);
        }
    }

    public void SetPlayerDead(int index)
    {
        if (destroyed || index < 0 || index >= slots.Length)
        {
            return;
        }
        var slot = slots[index];
        slot.GetChild(0).GameObject.SetActive(false);
        slot.GetChild(1).GameObject.SetActive(true);
        if (index < superBombs.Length && superBombs[index] is { } indicator)
        {
            indicator.SetActive(false);
            superBombs[index] = null;
        }
    }

    private void ShowAvatar(Transform slot, PlayerController avatar, Template template)
    {
        var picture = Runtime.Instantiate(template, parent: slot);
        picture.Transform.SetAsFirstSibling();
        picture.Transform.LocalPosition = Vector3.Zero;
        if (!string.IsNullOrEmpty(avatar.info?.Skin))
        {
            picture.GetComponent<SkeletonAvatar>()?.ApplyLook(avatar.info.Skin);
        }
        if (picture.GetComponent<SkeletonAnimation>() is { HasSkeleton: true } animation && animation.Skeleton.Data.FindAnimation(kIdleAnimation) is { } idle)
        {
            animation.State.SetAnimation(0, idle, true);
        }
    }
}
