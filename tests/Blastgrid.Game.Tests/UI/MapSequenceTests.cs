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
}
