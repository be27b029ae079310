using Blastgrid.Engine;

namespace Blastgrid.AI;

/// <summary>The dice that keep bots from playing perfectly.</summary>
public static class Randomize
{
    /// <summary>A factor from 0.90 to 1.09 in steps of 0.01, so that equal places are not always taken in the same order.</summary>
    public static float MultiplicationTileValue(RandomSource random) => random.Range(90, 110) / 100f;

    /// <summary>Whether the bot overlooks one bomb's blast; only in a crowded arena (three bombs or more).</summary>
    public static bool ForgetToCheckBomb(RandomSource random, int bombsOnMap)
    {
        var r = random.Range(0, 100);
        return bombsOnMap >= 5 ? r < 20 : bombsOnMap >= 3 && r < 10;
    }

    /// <summary>Whether the bot judges a super bomb's reach by the straight lines of a normal bomb.</summary>
    public static bool UseDirectSightForNear(RandomSource random, int playersAlive)
    {
        var r = random.Range(0, 100);
        return playersAlive < 3 ? r < 80 : r < 70;
    }
}
