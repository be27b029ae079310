/*
 * Checks the queue of steps that a bot carries out: how steps link up, when the head leaves the
 * queue, and how a step under way is undone. Queued steps take their start from the end of the
 * step before, so a plan can be built before the bot moves. Tests place the bot by hand to stand
 * for movement and let time pass where a wait has to end.
 */
using Blastgrid.AI;
using Blastgrid.Game.Tests.Match;
using Action = Blastgrid.AI.Action;

namespace Blastgrid.Game.Tests.AI;

public sealed class ActionTests
{
    [Fact]
    public void Steps_chain_from_tile_centre_to_tile_centre_and_a_completed_head_comes_out_once()
    {
        var f = new MatchFixture().ClearArena();
        var bot = f.Player(1);
        f.Place(bot, 5, 5);
        // Tiles are 64 units wide. Row indexes grow downwards while y grows upwards, so a step up
        // from row 5 to row 4 adds 64 to y.
        var (x, y) = (f.Map.CoordFromIndexH(5), f.Map.CoordFromIndexV(5));
        var action = new Action(bot);
        action.EnqueueLeft();
        action.EnqueueUp();
        action.EnqueueBomb();
        action.EnqueueWait();

        Assert.Equal("{LUBW}", action.ToString());
        Assert.True(action.Contains(x - 64, y)); // the up step starts where the left step ends
        Assert.True(action.Contains(x - 64, y + 64)); // the bomb where the up step ends
        Assert.False(action.Contains(x - 64, y + 128));
        // The peek looks past the head, which is the left step, and takes nothing out.
        Assert.IsType<TurnUp>(action.PeekNextTurn());
        Assert.False(action.IsTurnCompleted());
        Assert.IsType<TurnLeft>(action.GetTurn());
        Assert.Equal(4, action.turns.Count); // in progress: stays

        // This is the target of the up step, and the left step counts as done as well. A finished
        // step is returned one last time as it is removed, so each call below yields the next one.
        f.Place(bot, 4, 4);
        Assert.IsType<TurnLeft>(action.GetTurn());
        Assert.IsType<TurnUp>(action.GetTurn()); // already at its target
        Assert.IsType<TurnBomb>(action.GetTurn());
        Assert.IsType<TurnWait>(action.GetTurn()); // not yet over: stays at the head
        Assert.IsType<TurnWait>(action.GetTurn());
        Assert.False(action.IsCompleted());
        // Enough time for the wait to end; it is handed out once more, and then the queue is
        // empty.
        f.Host.StepSeconds(1.1f);
        Assert.IsType<TurnWait>(action.GetTurn());
        Assert.True(action.IsCompleted());
        Assert.Null(action.GetTurn());
    }

    [Theory]
    [InlineData('L', "R", 4, 5)]
    [InlineData('R', "L", 6, 5)]
    [InlineData('U', "D", 5, 4)]
    [InlineData('D', "U", 5, 6)]
    [InlineData('B', "", 5, 5)]
    public void A_rollback_walks_the_step_under_way_back_to_its_start(char head, string back, int targetI, int targetJ)
    {
        // For L the bot was heading from (5, 5) to (4, 5), so the way back is an R that starts at
        // (4, 5) and ends at (5, 5). The queued right step and wait are dropped. A bomb involves
        // no movement, so nothing has to be walked back.
        var f = new MatchFixture().ClearArena();
        var bot = f.Player(1);
        f.Place(bot, 5, 5);
        var action = new Action(bot);
        Enqueue(action, head);
        action.EnqueueRight();
        action.EnqueueWait();

        action.ClearAndResolveLastTurn();

        Assert.Equal("{" + back + "}", action.ToString());
        if (back.Length > 0)
        {
            var turn = action.GetTurn()!;
            Assert.Equal((f.Map.CoordFromIndexH(targetI), f.Map.CoordFromIndexV(targetJ)), (turn.startX, turn.startY));
            f.Place(bot, targetI, targetJ);
            Assert.False(turn.IsCompleted());
            f.Place(bot, 5, 5);
            Assert.True(turn.IsCompleted());
        }
    }

    private static void Enqueue(Action action, char step)
    {
        // System.Action is written in full because Action is an alias for the bot's plan here. Any
        // letter other than the four directions queues a bomb.
        System.Action enqueue = step switch
        {
            'L' => action.EnqueueLeft,
            'R' => action.EnqueueRight,
            'U' => action.EnqueueUp,
            'D' => action.EnqueueDown,
            _ => action.EnqueueBomb,
        };
        enqueue();
    }
}
