using System.Numerics;
using Blastgrid.Customization;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;
using Blastgrid.Scenes.Art;

namespace Blastgrid.Game.Tests.Art;

public sealed class AvatarAssetsTests(AvatarAssetsTests.Loaded assets) : IClassFixture<AvatarAssetsTests.Loaded>
{
    private static readonly string[] s_Slots = ["head", "hair", "hat", "addon", "body", "arm_left", "arm_right", "leg_left", "leg_right"];
    private static readonly string[] s_Directions = ["_down", "_up", "_side"];
    private static readonly string[] s_OutfitParts = ["body", "arm_left", "arm_right", "leg_left", "leg_right"];

    /// <summary>The skeleton file and the painted atlases, shared by the tests (painted without a disk cache).</summary>
    public sealed class Loaded
    {
        public Loaded()
        {
            Resources = new Resources(Path.Combine(AppContext.BaseDirectory, "assets"));
            SkeletonAssets.Install(Resources);
            new AvatarAtlases(null).Install(Resources);
            Skeleton = Resources.Require<SkeletonData>("avatar");
        }

        public Resources Resources { get; }
        public SkeletonData Skeleton { get; }
    }

    /// <summary>Every animation, with the direction of the drawings it shows first.</summary>
    public static TheoryData<string, string> Animations => new()
    {
        { "idle_right", "_side" }, { "idle_up", "_up" }, { "idle_down", "_down" },
        { "walking_right", "_side" }, { "walking_up", "_up" }, { "walking_down", "_down" },
        { "death", "_down" }, { "xtra_1", "_down" }, { "xtra_2", "_down" }, { "xtra_3", "_down" }, { "xtra_4", "_down" }, { "xtra_5", "_down" },
    };

    /// <summary>Each atlas the looks can name, with the parts whose regions it holds.</summary>
    public static TheoryData<string, string[]> Atlases()
    {
        var data = new TheoryData<string, string[]> { { "avatar_base", s_Slots } };
        foreach (var (part, count) in new[] { ("head", 9), ("hair", 10), ("hat", 10), ("addon", 10) })
        {
            for (var n = 1; n <= count; n++)
            {
                data.Add($"{part}_{n}_Atlas", [part]);
            }
        }
        foreach (var part in s_OutfitParts)
        {
            for (var n = 1; n <= 10; n++)
            {
                data.Add($"{part}_{n}_Atlas", [part]);
            }
        }
        return data;
    }

    [Fact]
    public void TheBasicSkinHasEverySlotInEveryDirection()
    {
        var data = assets.Skeleton;
        Assert.Equal(s_Slots.Order(), data.Slots.Select(s => s.Name).Order());
        var basic = data.FindSkin("basic");
        Assert.NotNull(basic);
        foreach (var slot in s_Slots)
        {
            foreach (var direction in s_Directions)
            {
                var attachment = basic.GetAttachment(slot, slot + direction);
                Assert.True(attachment is not null, $"no attachment {slot}{direction}");
                Assert.Equal($"avatar_base/{slot}{direction}", attachment.Region);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Animations))]
    public void AnAnimationFirstTurnsEverySlotItsWay(string name, string direction)
    {
        var clip = assets.Skeleton.FindAnimation(name);
        Assert.NotNull(clip);
        var skeleton = new Skeleton(assets.Skeleton);
        foreach (var slot in skeleton.Slots)
        {
            slot.AttachmentName = null;
        }
        clip.Apply(skeleton, 0);
        Assert.All(skeleton.Slots, slot => Assert.Equal(slot.Name + direction, slot.AttachmentName));
    }

    [Theory]
    [InlineData("idle_right")]
    [InlineData("idle_up")]
    [InlineData("idle_down")]
    [InlineData("walking_right")]
    [InlineData("walking_up")]
    [InlineData("walking_down")]
    public void ALoopEndsInThePoseItStartsFrom(string name)
    {
        var clip = assets.Skeleton.FindAnimation(name)!;
        Assert.InRange(clip.Duration, 0.4f, 1.5f);
        var start = Pose(clip, 0);
        var end = Pose(clip, clip.Duration);
        Assert.All(start.Zip(end), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 0.01f, $"{name}: {pair.First} -> {pair.Second}"));
    }

    [Fact]
    public void DeathEndsWithEverySlotFadedOut()
    {
        var clip = assets.Skeleton.FindAnimation("death")!;
        var skeleton = new Skeleton(assets.Skeleton);
        clip.Apply(skeleton, clip.Duration);
        Assert.All(skeleton.Slots, slot => Assert.Equal(0, slot.Color.A, 3));
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void EveryRegionOfAnAtlasIsASpriteThatFitsTheBones(string atlas, string[] parts)
    {
        foreach (var part in parts)
        {
            var sprites = s_Directions.Select(d => assets.Resources.Load<Sprite>($"{atlas}/{part}{d}")).ToList();
            Assert.All(sprites, s => Assert.True(s is { PixelsPerUnit: 2 }, $"{atlas}/{part}: missing or not at 2 px a unit"));
            if (atlas == "avatar_base" && part is "hair" or "hat" or "addon")
            {
                continue;
            }
            // Variants replace the base drawings in place: same box, same joint.
            var reference = assets.Resources.Load<Sprite>($"{part}_1_Atlas/{part}_down")!;
            Assert.All(sprites, s => Assert.Equal((reference.Rect.Width, reference.Rect.Height, reference.Pivot), (s!.Rect.Width, s.Rect.Height, s.Pivot)));
            Assert.True(sprites.Any(s => Visible(s!)), $"{atlas}/{part} draws nothing");
        }
    }

    [Theory]
    [InlineData("head_0_Atlas/head_down")]
    [InlineData("head_10_Atlas/head_down")]
    [InlineData("head_01_Atlas/head_down")]
    [InlineData("hat_1_Atlas/head_down")]
    [InlineData("cape_1_Atlas/cape_down")]
    [InlineData("avatar_base")]
    [InlineData("/head_down")]
    [InlineData("ui_button")]
    public void NamesThatAreNotTheAvatarsAreLeftToOtherLoaders(string name)
    {
        Assert.Null(new AvatarAtlases(null).Load(name));
    }

    [Fact]
    public void ALookOfChosenPartsFindsAllItsDrawings()
    {
        var skeleton = new Skeleton(assets.Skeleton);
        var look = "arm_left:4;arm_right:4;body:4;leg_left:4;leg_right:4;head:7;hair:3,#ff8040ff;hat:5;addon:2";
        var skin = CustomSkinModifier.GetCustomSkin(skeleton, look, "basic", assets.Resources);
        Assert.Equal("hat_5_Atlas/hat_side", skin.GetAttachment("hat", "hat_side")!.Region);
        Assert.Equal("leg_right_4_Atlas/leg_right_up", skin.GetAttachment("leg_right", "leg_right_up")!.Region);
    }

    /// <summary>Every bone's position and (rotation, scale x) as numbers to compare.</summary>
    private List<Vector2> Pose(SkeletonClip clip, float time)
    {
        var skeleton = new Skeleton(assets.Skeleton);
        clip.Apply(skeleton, time);
        return [.. skeleton.Bones.SelectMany(b => new[] { new Vector2(b.X, b.Y), new Vector2(b.Rotation, b.ScaleX), new Vector2(b.ScaleY, 0) })];
    }

    private static bool Visible(Sprite sprite)
    {
        var texture = (ImageTexture)sprite.Texture;
        for (var y = sprite.Rect.Y; y < sprite.Rect.Y + sprite.Rect.Height; y++)
        {
            for (var x = sprite.Rect.X; x < sprite.Rect.X + sprite.Rect.Width; x++)
            {
                if (texture.Pixels[(y * texture.Width + x) * 4 + 3] != 0)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
