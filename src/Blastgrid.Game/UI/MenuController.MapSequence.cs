using Blastgrid.Match;

namespace Blastgrid.UI;

public sealed partial class MenuController
{
    /// <summary>Maps in the game.</summary>
    public const int noOfLevels = 13;

    private static short[]? mapNumbers;
    private static int actMapNumber;

    /// <summary>A new shuffled sequence holding every map once; the match's map becomes its first entry.</summary>
    public static short[] GenerateMapNumbers()
    {
        var random = s_Runtime?.Random ?? throw new InvalidOperationException("the menu's state is not installed");
        var numbers = new short[noOfLevels];
        for (var k = 0; k < noOfLevels; k++)
        {
            numbers[k] = (short)(k + 1);
        }
        for (var swap = 0; swap < noOfLevels / 2; swap++)
        {
            var a = random.Range(0, noOfLevels);
            int b;
            do
            {
                b = random.Range(0, noOfLevels);
            }
            while (b == a);
            (numbers[a], numbers[b]) = (numbers[b], numbers[a]);
        }
        mapNumbers = numbers;
        actMapNumber = -1;
        LevelController.mapNumber = GetMapNumber();
        return numbers;
    }

    public static short[]? GetMapNumbers() => mapNumbers;

    /// <summary>Adopts a sequence shared by a room.</summary>
    public static void SetMapNumbers(short[] numbers)
    {
        mapNumbers = numbers;
        actMapNumber = -1;
        LevelController.mapNumber = GetMapNumber();
    }

    /// <summary>Advances to the next entry of the sequence, starting over after the last.</summary>
    public static int GetMapNumber()
    {
        if (s_Runtime is { Device.IsDevelopmentBuild: true } && LevelSelectController.level != 0)
        {
            return LevelSelectController.level;
        }
        if (mapNumbers is null)
        {
            GenerateMapNumbers();
        }
        actMapNumber++;
        if (actMapNumber >= mapNumbers!.Length)
        {
            actMapNumber = 0;
        }
        return mapNumbers[actMapNumber];
    }
}
