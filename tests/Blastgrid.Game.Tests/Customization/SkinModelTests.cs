/*
 * Checks how a look text such as "hat:2;hair:#d41910" becomes a skeleton skin, and how the same
 * text is read into editable categories. CustomSkinModifier draws: it derives a skin from the
 * "basic" one by swapping atlas regions, tinting or hiding parts, and keeps the result in the
 * skeleton data. SpriteModifier edits: it holds variant and colour indexes, checks them and writes
 * the text back. Drawing takes a look that editing refuses, as the last test shows.
 */
using Blastgrid.Customization;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Game.Tests.Customization;

public sealed class SkinModelTests
{
    /// <summary>
    /// Three parts with three views each. The y of 12 on "hat_down" is there to show that a swapped
    /// region keeps its placement.
    /// </summary>
    private const string kSkeleton = """
        {
          "bones": [ { "name": "root" } ],
          "slots": [ { "name": "head", "bone": "root", "attachment": "head_down" },
                     { "name": "hair", "bone": "root", "attachment": "hair_down" },
                     { "name": "hat", "bone": "root", "attachment": "hat_down" } ],
          "skins": { "basic": {
            "head": { "head_down": {}, "head_up": {}, "head_side": {} },
            "hair": { "hair_down": {}, "hair_up": {}, "hair_side": {} },
            "hat": { "hat_down": { "y": 12 }, "hat_up": {}, "hat_side": {} } } }
        }
        """;

    /// <summary>
    /// Parses new skeleton data on each call, so a skin that one test adds to it is not found by
    /// another.
    /// </summary>
    private static (Skeleton Skeleton, Resources Resources) Avatar()
    {
        var resources = new Resources(".");
        var texture = new ImageTexture("atlas", 1, 1, new byte[4]);
        // Variant atlases 1 and 2 exist for every part; others do not.
        resources.AddLoader(name => name.Contains("_1_Atlas/") || name.Contains("_2_Atlas/") ? Sprite.Whole(name, texture) : null);
        return (new Skeleton(SkeletonData.Parse(kSkeleton, "test skeleton")), resources);
    }

    [Fact]
    public void A_variant_takes_the_atlas_regions_and_keeps_the_placement()
    {
        var (skeleton, resources) = Avatar();
        var skin = CustomSkinModifier.GetCustomSkin(skeleton, "hat:2", "basic", resources);

        var hat = skin.GetAttachment("hat", "hat_down")!;
        Assert.Equal("hat_2_Atlas/hat_down", hat.Region);
        Assert.Equal(12, hat.Y);
        Assert.Equal("skin_hat:2", skin.Name);
        // The basic skin must keep its own region, since later looks are derived from it too.
        Assert.Equal("hat_down", skeleton.Data.FindSkin("basic")!.GetAttachment("hat", "hat_down")!.Region);
    }

    /// <summary>
    /// Six hex digits give an opaque tint; eight carry the alpha at the end, so 80 is 128 of 255.
    /// </summary>
    [Theory]
    [InlineData("hat:", true, 1f)] // an empty entry hides the part
    [InlineData("hair:#d41910", false, 1f)]
    [InlineData("hair:#d4191080", false, 128 / 255f)]
    public void Entries_hide_or_tint(string look, bool hidden, float alpha)
    {
        var (skeleton, resources) = Avatar();
        var skin = CustomSkinModifier.GetCustomSkin(skeleton, look, "basic", resources);
        var part = look.Split(':')[0];
        // Reads the side view, which the entry does not name, to show that an entry for a part
        // reaches its views.
        var attachment = skin.GetAttachment(part, part + "_side")!;

        Assert.Equal(hidden, attachment.Hidden);
        if (!hidden)
        {
            Assert.Equal(new Color(0xd4 / 255f, 0x19 / 255f, 0x10 / 255f, alpha), attachment.Tint);
        }
    }

    [Fact]
    public void Skins_are_built_once_and_entry_order_makes_another()
    {
        var (skeleton, resources) = Avatar();
        var first = CustomSkinModifier.GetCustomSkin(skeleton, "hat:1;hair:2", "basic", resources);
        Assert.Same(first, CustomSkinModifier.GetCustomSkin(skeleton, "hat:1;hair:2", "basic", resources));
        // Finished skins are looked up by the look text as it stands, so the same entries in
        // another order miss the first skin and build a second.
        Assert.NotSame(first, CustomSkinModifier.GetCustomSkin(skeleton, "hair:2;hat:1", "basic", resources));
    }

    [Fact]
    public void A_missing_atlas_is_named_and_the_skin_keeps_what_was_done()
    {
        var (skeleton, resources) = Avatar();
        // Entries are applied in order: hair 1 has its atlas and is done before hat 7 throws,
        // because the test loader has no such atlas.
        var error = Assert.Throws<KeyNotFoundException>(() => CustomSkinModifier.GetCustomSkin(skeleton, "hair:1;hat:7", "basic", resources));
        Assert.Equal("Atlas hat_7_Atlas not found!", error.Message);
        // The unfinished skin is already in the skeleton data under its name, in which a comma
        // stands for the semicolon of the look.
        Assert.Equal("hair_1_Atlas/hair_up", skeleton.Data.FindSkin("skin_hair:1,hat:7")!.GetAttachment("hair", "hair_up")!.Region);
    }

    [Fact]
    public void Categories_check_their_ranges_and_read_entries()
    {
        var look = SpriteModifier.ForAvatar();
        var head = look.GetSlotsModifier("head");
        // 10 is the last variant allowed for the head; 11 is refused when it is assigned.
        head.Index = 10;
        var error = Assert.Throws<ArgumentException>(() => head.Index = 11);
        Assert.Equal("Illegal variant index: 11", error.Message);

        var hair = look.GetSlotsModifier("hair");
        hair.ParseModifierString("hair:1,#2eb236ff");
        // The colour text is turned into its palette index, 7, and back into the same text when
        // the entry is written.
        Assert.Equal((1, 7), (hair.Index, hair.ColorIndex));
        Assert.Equal("hair:1,#2eb236ff", hair.GetModifierString());

        var body = look.GetSlotsModifier("body");
        // The body category drives five slots that share one variant, written out in alphabetical
        // order. Without a colour no tint is added.
        Assert.Equal("arm_left:3;arm_right:3;body:3;leg_left:3;leg_right:3", body.GetModifierStringForVariant(3, null));
    }

    [Fact]
    public void The_initial_look_round_trips_in_category_order()
    {
        var look = SpriteModifier.ForAvatar();
        look.ParseModifierString("arm_left:1;arm_right:1;body:1;head:1;leg_left:1;leg_right:1");

        // Writing follows the order of the categories, so the head moves to the front and the five
        // body slots stay together behind it.
        Assert.Equal("head:1;arm_left:1;arm_right:1;body:1;leg_left:1;leg_right:1", look.GetModifierString());
    }

    [Fact]
    public void A_ready_made_look_draws_but_cannot_be_edited()
    {
        var (skeleton, resources) = Avatar();
        var predefined = CustomSkinModifier.GetPredefinedModifier(1)!;
        Assert.False(CustomSkinModifier.GetCustomSkin(skeleton, predefined, "basic", resources).GetAttachment("hat", "hat_down")!.Hidden);

        // The look that was just drawn holds a colour outside the editor's palettes, so parsing it
        // for editing throws.
        var error = Assert.Throws<ArgumentException>(() => SpriteModifier.ForAvatar().ParseModifierString(predefined));
        Assert.StartsWith("Illegal color: ", error.Message);
    }
}
