/*
 * Defines the objects a match creates as templates, each pairing a name with a function that
 * builds the object from nothing. Assets are loaded inside those functions, so creating a template
 * loads nothing by itself. Three small helpers do the shared work: Animated makes a sprite with a
 * frame animator, Child attaches a new object to a parent, and Sound adds an audio source with its
 * clip. The templates set up components and layers, while animations and positions in the match
 * are left to the code that uses them.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Rendering;
using Blastgrid.Match;
using Blastgrid.Scenes.Sound;

namespace Blastgrid.Scenes.Level;

/// <summary>The object templates of a match: the avatar, bombs and flames, items, and the decorations.</summary>
public static class MatchTemplates
{
    public const string kIndicatorsLayer = "Indicators";
    /// <summary>
    /// Shared by the player, the winner's figure and the panel picture, so all of them show the
    /// same skeleton.
    /// </summary>
    public const string kAvatarSkeleton = "avatar";

    /// <summary>The render layer of the results panel's avatar copy: only the avatar camera draws it.</summary>
    public const int kAvatarPictureLayer = 8;

    public static Template Player(Resources resources) => new("Player", () =>
    {
        var avatar = new GameObject("Player");
        var shadow = Child(avatar, "Shadow").AddComponent<SpriteRenderer>();
        shadow.Sprite = resources.Load<Sprite>("avatar_shadow");
        shadow.SortingLayerName = MapTemplates.kFloorLayer;
        // Above the floor tiles (0) and start marks (10) of the same layer, so the shadow falls on
        // both.
        shadow.SortingOrder = 20;
        shadow.Transform.LocalPosition = new System.Numerics.Vector3(0, -22, 0);
        avatar.AddComponent<SkeletonAnimation>().SkeletonDataName = kAvatarSkeleton;
        avatar.AddComponent<SkeletonRenderer>();
        avatar.AddComponent<SkeletonAvatar>();
        var player = avatar.AddComponent<PlayerController>();
        // Each sound has its own source, so picking up an item does not replace the clip of a bomb
        // being placed.
        player.placeBombAudio = Sound(avatar, resources, SoundCatalog.kPlaceBomb);
        player.pickPowerUpAudio = Sound(avatar, resources, SoundCatalog.kPickUp);
        return avatar;
    });

    /// <summary>
    /// The winner's figure for the results panel: skeleton and look only, no player. The figure is raised inside the
    /// template so that, placed 80 units below the avatar camera, it stands in the middle of the camera's view.
    /// </summary>
    public static Template WinnerAvatar(Resources resources) => new("WinnerAvatar", () =>
    {
        var root = new GameObject("WinnerAvatar") { Layer = kAvatarPictureLayer };
        var figure = Child(root, "Figure");
        figure.Layer = kAvatarPictureLayer;
        // Placed 80 below the camera and raised by 65, the figure's origin is 15 below the view's
        // centre. The feet, 20 lower, are at -35, inside the camera's range of 54 either way.
        figure.Transform.LocalPosition = new System.Numerics.Vector3(0, 65, 0);
        var shadow = Child(figure, "Shadow");
        // The layer is set on root, figure and shadow one by one. A new part needs it too, or the
        // avatar camera's mask leaves it out.
        shadow.Layer = kAvatarPictureLayer;
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        shadowRenderer.Sprite = resources.Load<Sprite>("avatar_shadow");
        shadowRenderer.SortingLayerName = MapTemplates.kFloorLayer;
        shadow.Transform.LocalPosition = new System.Numerics.Vector3(0, -22, 0);
        figure.AddComponent<SkeletonAnimation>().SkeletonDataName = kAvatarSkeleton;
        figure.AddComponent<SkeletonRenderer>();
        figure.AddComponent<SkeletonAvatar>();
        return root;
    });

    /// <summary>The small avatar picture of a players' panel slot, drawn by the UI inside its rectangle.</summary>
    public static Template PanelAvatar() => new("PanelAvatar", () =>
    {
        var picture = new GameObject("PanelAvatar", ui: true);
        // Hangs from the top centre of its parent. In a slot 200 wide and 250 high it takes up 8
        // to 148 from the top, with 25 free on either side.
        picture.RectTransform.Place(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(0, -8), new System.Numerics.Vector2(150, 140), new System.Numerics.Vector2(0.5f, 1));
        picture.AddComponent<SkeletonAnimation>().SkeletonDataName = kAvatarSkeleton;
        picture.AddComponent<SkeletonAvatar>();
        picture.AddComponent<UI.SkeletonGraphic>();
        return picture;
    });

    public static Template Bomb(Resources resources) => new("Bomb", () =>
    {
        var bomb = Animated("Bomb", "Default");
        bomb.AddComponent<BombController>();
        // The returned source is not stored in a field, so it can be reached only as a component
        // of the bomb.
        Sound(bomb, resources, SoundCatalog.kExplosion);
        return bomb;
    });

    /// <summary>
    /// Has no frames or sprite yet; whoever creates the item has to choose its animation.
    /// </summary>
    public static Template PowerUp() => new("PowerUp", () => Animated("PowerUp", "Default"));

    /// <summary>
    /// Uses FrameAnim instead of FrameAnimator, so it does not go through Animated, and its
    /// renderer keeps the default sorting layer.
    /// </summary>
    public static Template TileDestroy() => new("TileDestroy", () =>
    {
        var crumble = new GameObject("TileDestroy");
        crumble.AddComponent<SpriteRenderer>();
        crumble.AddComponent<FrameAnim>();
        return crumble;
    });

    public static Template TileBlock() => new("TileBlock", () => Animated("TileBlock", "Default"));

    public static Template GraveStone() => new("GraveStone", () =>
    {
        var stone = Animated("GraveStone", "Default");
        stone.AddComponent<GraveStoneController>();
        return stone;
    });

    public static Template StartMark() => new("StartMark", () =>
    {
        var mark = Animated("StartMark", MapTemplates.kFloorLayer);
        // The renderer cannot be null, as Animated has just added it. Order 10 puts the mark over
        // the floor and under the players' shadows.
        mark.GetComponent<SpriteRenderer>()!.SortingOrder = 10;
        mark.AddComponent<StartMark>();
        mark.AddComponent<DelayedDestroy>().delay = 4;
        return mark;
    });

    public static Template Bonus() => new("Bonus", () =>
    {
        var indicator = Animated("Bonus", kIndicatorsLayer);
        indicator.AddComponent<StatusIndicator>();
        return indicator;
    });

    /// <summary>
    /// The renderer is added before the animator, and only its sorting layer is set; sprite and
    /// order stay at their defaults.
    /// </summary>
    private static GameObject Animated(string name, string layer)
    {
        var node = new GameObject(name);
        node.AddComponent<SpriteRenderer>().SortingLayerName = layer;
        node.AddComponent<FrameAnimator>();
        return node;
    }

    /// <summary>
    /// The child does not get its parent's layer here, so callers that need a special layer set it
    /// themselves.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// Adds a new source on every call, so calling it twice on one object gives two independent
    /// sources.
    /// </summary>
    private static AudioSource Sound(GameObject owner, Resources resources, string clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = resources.Load<AudioClip>(clip);
        return source;
    }
}
