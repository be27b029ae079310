/*
 * Checks which control the arrow keys move to, and when. The constructor lays out four buttons in
 * a square; some tests ask a button directly for its neighbour, others hold or tap keys and look
 * at the selection. The direct queries need no frames, while the key tests depend on the fixture
 * stepping through them.
 */
using System.Numerics;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

public sealed class NavigationTests
{
    private readonly UiFixture m_Ui = new();
    private readonly Dictionary<string, Button> m_Grid = [];

    public NavigationTests()
    {
        // A 2x2 grid: TL TR over BL BR.
        m_Grid["TL"] = m_Ui.AddButton("TL", new Vector2(200, 500));
        m_Grid["TR"] = m_Ui.AddButton("TR", new Vector2(400, 500));
        m_Grid["BL"] = m_Ui.AddButton("BL", new Vector2(200, 300));
        m_Grid["BR"] = m_Ui.AddButton("BR", new Vector2(400, 300));
    }

    /// <summary>
    /// Any character other than U, D or L means right.
    /// </summary>
    private Selectable? Find(string from, char direction) => direction switch
    {
        'U' => m_Grid[from].FindSelectableOnUp(),
        'D' => m_Grid[from].FindSelectableOnDown(),
        'L' => m_Grid[from].FindSelectableOnLeft(),
        _ => m_Grid[from].FindSelectableOnRight(),
    };

    [Theory]
    [InlineData("TL", 'R', "TR")]
    [InlineData("TL", 'D', "BL")]
    [InlineData("BR", 'U', "TR")]
    [InlineData("BR", 'L', "BL")]
    [InlineData("TR", 'D', "BR")]
    [InlineData("TL", 'U', null)]
    [InlineData("TL", 'L', null)]
    public void AutomaticNavigationPicksTheNeighbourInThatDirection(string from, char direction, string? expected)
    {
        // With no neighbour the result is null and so is the name, which matches the null rows.
        Assert.Equal(expected, Find(from, direction)?.Name);
    }

    /// <summary>
    /// Each way of shutting out TR leaves BR as the only control further right, so the search must
    /// settle for the diagonal one.
    /// </summary>
    [Theory]
    [InlineData("flag")]
    [InlineData("group")]
    [InlineData("navigation none")]
    [InlineData("inactive")]
    public void NavigationSkipsControlsThatCannotBeSelected(string how)
    {
        var tr = m_Grid["TR"];
        switch (how)
        {
            case "flag":
                tr.Interactable = false;
                break;
            case "group":
                tr.GameObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "navigation none":
                tr.Navigation = Navigation.None;
                break;
            default:
                tr.GameObject.SetActive(false);
                break;
        }

        Assert.Equal("BR", Find("TL", 'R')?.Name);
    }

    [Fact]
    public void NavigationStaysOnItsCanvasAndFollowsExplicitLinks()
    {
        var other = m_Ui.NewCanvas("other");
        // Lies between TL and TR, so it would win on distance if the search crossed canvases.
        m_Ui.AddButton("closer on another canvas", new Vector2(300, 500), other.Transform);
        Assert.Equal("TR", Find("TL", 'R')?.Name);

        m_Grid["TL"].Navigation = new Navigation(NavigationMode.Explicit, SelectOnRight: m_Grid["BR"]);
        Assert.Equal("BR", Find("TL", 'R')?.Name);
        // An explicit button follows only the links it was given. Down has none, so BL is not
        // found although it lies right below.
        Assert.Null(Find("TL", 'D'));
    }

    /// <summary>
    /// One frame already gives the first move. At 25 frames the delay still holds the selection
    /// there, and by 42 two repeats have followed.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(25, 1)]
    [InlineData(42, 3)]
    public void HoldingADirectionMovesAtOnceThenRepeatsAfterADelay(int frames, int expectedIndex)
    {
        // Each button is the right neighbour of the one before, so the index reached equals the
        // number of moves made.
        var row = new Button[8];
        for (var i = 0; i < row.Length; i++)
        {
            row[i] = m_Ui.AddButton($"row{i}", new Vector2(100 + i * 140, 100));
        }
        m_Ui.Events.SetSelected(row[0].GameObject);

        m_Ui.Held.Keys.Add(Key.Right);
        m_Ui.Step(frames);

        Assert.Same(row[expectedIndex].GameObject, m_Ui.Events.CurrentSelected);
    }

    [Fact]
    public void EachNewPressMovesAtOnceAndCancelIsReported()
    {
        var cancelled = 0;
        m_Ui.Events.Cancelled += () => cancelled++;
        m_Ui.Events.SetSelected(m_Grid["TL"].GameObject);

        // TL to TR to BR to BL: each tap moves one step without waiting for the repeat delay,
        // because the key is released in between.
        m_Ui.Tap(Key.Right);
        m_Ui.Tap(Key.Down);
        m_Ui.Tap(Key.Left);
        m_Ui.Tap(Key.Escape);

        Assert.Same(m_Grid["BL"].GameObject, m_Ui.Events.CurrentSelected);
        Assert.Equal(1, cancelled);
    }
}
