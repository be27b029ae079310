using Blastgrid.Engine;

namespace Blastgrid.Match;

/// <summary>
/// Sudden death: every half second a solid block falls, in a clockwise spiral around the ring of tiles just inside
/// the border, then the next ring inwards, four rings in all. A late frame drops one block; the next frames catch up.
/// </summary>
public sealed class TimeredLevelEnd(TileMap tiledMap, GameTime time, Action<int, int> blockTile)
{
    public const float kStepTime = 0.5f;
    private const int kRounds = 4;

    public enum Direction
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    public double nextStepTime;
    public int blockTileI;
    public int blockTileJ;
    public int round;
    public Direction currentDirection;

    public bool IsFinished => round > kRounds;

    public void Begin()
    {
        nextStepTime = time.Seconds;
        (blockTileI, blockTileJ) = (1, 1);
        round = 1;
        currentDirection = Direction.Right;
    }

    public void Advance()
    {
        if (time.Seconds < nextStepTime || round > kRounds)
        {
            return;
        }
        blockTile(blockTileI, blockTileJ);
        nextStepTime += kStepTime;
        var (w, h) = (tiledMap.numTilesWide, tiledMap.numTilesHigh);
        switch (currentDirection)
        {
            case Direction.Right when blockTileI + 1 >= w - round:
                blockTileJ++;
                currentDirection = Direction.Down;
                break;
            case Direction.Right:
                blockTileI++;
                break;
            case Direction.Down when blockTileJ + 1 >= h - round:
                blockTileI--;
                currentDirection = Direction.Left;
                break;
            case Direction.Down:
                blockTileJ++;
                break;
            case Direction.Left when blockTileI - 1 < round:
                blockTileJ--;
                currentDirection = Direction.Up;
                break;
            case Direction.Left:
                blockTileI--;
                break;
            case Direction.Up when blockTileJ - 1 < round + 1:
                blockTileI++;
                currentDirection = Direction.Right;
                round++;
                break;
            case Direction.Up:
                blockTileJ--;
                break;
        }
    }
}
