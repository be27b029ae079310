using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Match;
using Blastgrid.UI;

namespace Blastgrid.Game.Tests.UI;

public sealed class MapSequenceTests
{
    [Fact]
    public void A_sequence_holds_every_map_once_and_starts_over_after_the_last()
    {
        MenuController.Install(new Runtime(new RuntimeOptions { Resources = new Resources("."), Seed = 3 }));
        var sequence = MenuController.GenerateMapNumbers();

        Assert.Equal(Enumerable.Range(1, 13).Select(n => (short)n), sequence.Order());
        Assert.Equal(sequence[0], LevelController.mapNumber);
        var next = Enumerable.Range(0, 13).Select(_ => MenuController.GetMapNumber()).ToArray();
        Assert.Equal(sequence.Skip(1).Append(sequence[0]).Select(n => (int)n), next);
    }

    [Fact]
    public void An_adopted_sequence_starts_at_its_first_entry()
    {
        MenuController.Install(new Runtime(new RuntimeOptions { Resources = new Resources(".") }));
        MenuController.SetMapNumbers([5, 2, 9]);

        Assert.Equal(5, LevelController.mapNumber);
        Assert.Equal(2, MenuController.GetMapNumber());
    }

    [Fact]
    public void Devices_that_adopt_one_sequence_play_the_same_maps_in_the_same_order()
    {
        short[] shared = [4, 13, 1, 7, 2, 9, 11, 3, 12, 5, 8, 10, 6];
        int[] Play(int seed)
        {
            MenuController.Install(new Runtime(new RuntimeOptions { Resources = new Resources("."), Seed = seed }));
            MenuController.SetMapNumbers([.. shared]);
            return [LevelController.mapNumber, .. Enumerable.Range(0, 20).Select(_ => MenuController.GetMapNumber())];
        }

        Assert.Equal(Play(1), Play(2));
        Assert.Equal(shared.Select(n => (int)n), Play(3).Take(13));
    }
}
