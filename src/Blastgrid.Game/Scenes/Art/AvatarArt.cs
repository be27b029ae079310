using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The avatar's drawings as sprites named "&lt;atlas&gt;/&lt;region&gt;": "avatar_base/head_down" for the base look the
/// skeleton's "basic" skin shows, and "&lt;part&gt;_&lt;n&gt;_Atlas/&lt;part&gt;_&lt;down|up|side&gt;" for the variants a look
/// swaps in ("hat_4_Atlas/hat_side", "leg_left_7_Atlas/leg_left_up"). All drawings of a part share one size and a
/// pivot on its bone's joint, so every variant fits the same bones. An atlas is painted at 2 px a unit the first
/// time one of its sprites is asked for, through the art cache when there is one, and kept.
/// </summary>
public sealed class AvatarAtlases
{
    private readonly ArtCache? m_Cache;
    private readonly Dictionary<string, IReadOnlyDictionary<string, Sprite>> m_Atlases = [];

    public AvatarAtlases(ArtCache? cache)
    {
        m_Cache = cache;
    }

    /// <summary>Every atlas this paints: "avatar_base", then each part's variants from 1.</summary>
    public static IEnumerable<string> AtlasNames => AvatarParts.AtlasNames();

    /// <summary>How many variants a part ("head", "hair", "hat", "addon", "body", "arm_left"…) has; 0 for no such part.</summary>
    public static int VariantCount(string part) => AvatarParts.VariantCount(part);

    public void Install(Resources resources) => resources.AddLoader(Load);

    /// <summary>The sprite "&lt;atlas&gt;/&lt;region&gt;", or null for a name that is not one of the avatar's.</summary>
    public Sprite? Load(string name)
    {
        var slash = name.IndexOf('/');
        if (slash <= 0 || Atlas(name[..slash]) is not { } atlas)
        {
            return null;
        }
        return atlas.GetValueOrDefault(name[(slash + 1)..]);
    }

    private IReadOnlyDictionary<string, Sprite>? Atlas(string name)
    {
        if (m_Atlases.TryGetValue(name, out var atlas))
        {
            return atlas;
        }
        if (AvatarParts.Regions(name) is not { } regions)
        {
            return null;
        }
        var builder = new AtlasBuilder("avatar/" + name, Paint.kPixelsPerUnit);
        foreach (var region in regions)
        {
            var frame = region.Frame;
            builder.Add(region.Name, frame.Width, frame.Height, canvas =>
            {
                canvas.Translate(-frame.Left * Paint.kPixelsPerUnit, -frame.Top * Paint.kPixelsPerUnit);
                canvas.Scale(Paint.kPixelsPerUnit);
                region.Paint(canvas);
            }, frame.Pivot);
        }
        atlas = builder.Build(m_Cache);
        m_Atlases[name] = atlas;
        return atlas;
    }
}
