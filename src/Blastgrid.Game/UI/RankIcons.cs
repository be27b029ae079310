using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;
using Blastgrid.Profile;

namespace Blastgrid.UI;

/// <summary>The picture of a rank from the sprite sheet "all_ranks_icons": one a rank in order, then one for every rank past the named ones.</summary>
public static class RankIcons
{
    public const string kSheet = "all_ranks_icons";

    public static Sprite? GetRankLevelSprite(Resources resources, RankLevelEnum rank)
    {
        if (resources.Load<SpriteStrip>(kSheet) is not { Frames.Count: > 0 } sheet)
        {
            return null;
        }
        return sheet.Frames[Math.Clamp((int)rank, 0, sheet.Frames.Count - 1)];
    }
}
