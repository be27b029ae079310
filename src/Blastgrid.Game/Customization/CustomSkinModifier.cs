using Blastgrid.Engine;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Customization;

/// <summary>
/// Turns a skin modification string ("part:variant,#colour;…") into a skin of the avatar's skeleton: each named part's
/// three direction drawings are replaced by the variant atlas's regions and tinted, or hidden when the entry is empty.
/// Derived skins are built once per skeleton data and shared.
/// </summary>
public static class CustomSkinModifier
{
    private static readonly string[] s_Directions = ["_down", "_up", "_side"];

    /// <summary>The parsed string: parts in their order, each with its value text.</summary>
    public sealed class SkinModification
    {
        public readonly Dictionary<string, string> config = [];
        private readonly List<string> m_Order = [];

        public SkinModification(string text)
        {
            foreach (var piece in text.Split(';'))
            {
                var fields = piece.Split(':');
                if (fields.Length == 2)
                {
                    Add(fields[0], fields[1]);
                }
            }
        }

        /// <summary>Adds a part; naming a part twice is refused.</summary>
        public void Add(string name, string value)
        {
            config.Add(name, value);
            m_Order.Add(name);
        }

        public List<SkinItem> GetSkinnning()
        {
            var items = new List<SkinItem>();
            foreach (var part in m_Order)
            {
                string? variant = null;
                Color? color = null;
                foreach (var item in config[part].Split(','))
                {
                    if (item.StartsWith('#'))
                    {
                        color = Utils.MakeColor(item);
                    }
                    else if (item.Length > 0)
                    {
                        variant = item;
                    }
                }
                foreach (var direction in s_Directions)
                {
                    items.Add(new SkinItem(
                        variant is null ? null : $"{part}_{variant}_Atlas",
                        variant is null ? null : part + direction,
                        part,
                        part + direction,
                        color));
                }
            }
            return items;
        }

        public override string ToString() => string.Join(",", m_Order.Select(part => $"{part}:{config[part]}"));
    }

    /// <summary>One replaced drawing: from which atlas region, into which slot and attachment, with which tint.</summary>
    public sealed record SkinItem(string? atlasPath, string? atlasRegion, string targetSlot, string targetAttachment, Color? color);

    public static Skin GetCustomSkin(Skeleton skeleton, string modification, string defaultSkinName, Resources resources) =>
        GetCustomSkin(skeleton, new SkinModification(modification), defaultSkinName, resources);

    public static Skin GetCustomSkin(Skeleton skeleton, SkinModification modification, string defaultSkinName, Resources resources)
    {
        var items = modification.GetSkinnning();
        var name = "skin_" + modification;
        if (skeleton.Data.FindSkin(name) is { } existing)
        {
            return existing;
        }
        var skin = CloneSkin(skeleton, name, defaultSkinName);
        foreach (var item in items)
        {
            var current = skin.GetAttachment(item.targetSlot, item.targetAttachment)
                ?? throw new KeyNotFoundException($"Attachment :{item.targetAttachment} for slot: {item.targetSlot} not found!");
            var region = current.Region;
            if (item.atlasPath is not null)
            {
                region = $"{item.atlasPath}/{item.atlasRegion}";
                if (resources.Load<Sprite>(region) is null)
                {
                    throw new KeyNotFoundException($"Atlas {item.atlasPath} not found!");
                }
            }
            skin.SetAttachment(item.targetSlot, item.targetAttachment, current with
            {
                Region = region,
                Tint = item.color ?? current.Tint,
                Hidden = item.atlasPath is null && item.color is null,
            });
        }
        return skin;
    }

    /// <summary>A copy of a skin under a new name, registered with the skeleton's data at once.</summary>
    public static Skin CloneSkin(Skeleton skeleton, string newName, string sourceSkinName)
    {
        if (skeleton.Data.FindSkin(newName) is not null)
        {
            throw new InvalidOperationException($"A skin named {newName} already exists in the SkeletonData.");
        }
        var source = skeleton.Data.FindSkin(sourceSkinName) ?? throw new KeyNotFoundException($"no skin named {sourceSkinName}");
        return skeleton.Data.AddSkin(source.Copy(newName));
    }

    /// <summary>
    /// The ready-made looks of bots and extra local players: a red cap, a green-haired top hat, blue hair. Their tints
    /// are opaque; written with an alpha of 00 they would make the hat or hair they colour invisible.
    /// </summary>
    public static string? GetPredefinedModifier(int variant) => variant switch
    {
        1 => "hat:1,#ff0000ff",
        2 => "hat:2;hair:#00ff00ff",
        3 => "hair:1,#0000ffff",
        _ => null,
    };
}
