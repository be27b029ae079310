/*
 * Checks which object a pointer hit reaches and what follows from it: clicks, selection, hover
 * states and enter and exit calls. The tests place buttons on the fixture's canvas, move or press
 * a simulated mouse and step the frames that let the event system notice. A click needs press and
 * release on the same button, so some tests set the mouse button by hand to act between the two.
 */
using System.Numerics;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

public sealed class PointerTests
{
    private readonly UiFixture m_Ui = new();
    private readonly List<string> m_Clicks = [];

    /// <summary>
    /// A group that does not block raycasts lets the click through to the button below. One that
    /// blocks but is not interactable still catches it, so neither button is clicked and nothing is
    /// selected.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Above")]
    [InlineData(true, false, null)]
    [InlineData(false, true, "Below")]
    public void AClickGoesToTheTopmostButtonThatTheCanvasGroupsLetThrough(bool blocksRaycasts, bool interactable, string? expected)
    {
        var center = new Vector2(640, 360);
        var below = m_Ui.AddButton("Below", center);
        below.OnClick.AddListener(() => m_Clicks.Add("Below"));
        // Made after Below, so it and its button lie on top. It has no graphic of its own, which
        // leaves Above as the only thing in it to hit.
        var panel = m_Ui.Node("Panel", center, new Vector2(1280, 720)).Stretch();
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        var above = m_Ui.AddButton("Above", center, panel);
        above.OnClick.AddListener(() => m_Clicks.Add("Above"));

        m_Ui.Click(center);

        Assert.Equal(expected is null ? [] : [expected], m_Clicks);
        Assert.Equal(expected, m_Ui.Events.CurrentSelected?.Name);
        // Shows what the pointer hits, even when that button may not be clicked.
        Assert.Equal(blocksRaycasts ? "Above" : "Below", m_Ui.Events.PointerOver?.Name);
        Assert.True(m_Ui.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void ReleasingAwayFromThePressedButtonDoesNotClickIt()
    {
        var button = m_Ui.AddButton("button", new Vector2(300, 300));
        button.OnClick.AddListener(() => m_Clicks.Add("button"));

        m_Ui.MoveMouse(new Vector2(300, 300));
        m_Ui.Held.MouseButtons.Add(MouseButton.Left);
        m_Ui.Step();
        // Checked while the button is still held, since the state does not outlast the press.
        Assert.Equal(SelectionState.Pressed, button.State);
        m_Ui.MoveMouse(new Vector2(900, 600));
        m_Ui.Step();
        m_Ui.Held.MouseButtons.Clear();
        m_Ui.Step();

        Assert.Empty(m_Clicks);
        Assert.False(m_Ui.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void APressOnEmptySpaceClearsTheSelectionAndMaskedPartsCatchNothing()
    {
        var masked = m_Ui.Node("mask", new Vector2(300, 300), new Vector2(100, 100));
        masked.GameObject.AddComponent<RectMask>();
        // The mask covers x 250 to 350. The button's centre is at 250 + 100 = 350, so it covers x
        // 300 to 400 and only its left half shows.
        var button = m_Ui.AddButton("half hidden", new Vector2(100, 50), masked, new Vector2(100, 100));
        button.OnClick.AddListener(() => m_Clicks.Add("button"));
        // Selected beforehand, so that the press on empty space has something to clear.
        m_Ui.Events.SetSelected(button.GameObject);

        // Inside the button, outside its mask.
        m_Ui.Click(new Vector2(380, 300));

        Assert.Empty(m_Clicks);
        Assert.Null(m_Ui.Events.CurrentSelected);
        // Inside both the button and the mask, so this click arrives.
        m_Ui.Click(new Vector2(320, 300));
        Assert.Equal(["button"], m_Clicks);
    }

    [Fact]
    public void EnterAndExitReachEveryObjectTheHitLiesIn()
    {
        // Covers x 200 to 600 and y 300 to 500, which puts the buttons' centres at (300, 400) and
        // (500, 400).
        var area = m_Ui.Node("area", new Vector2(400, 400), new Vector2(400, 200));
        var recorder = area.GameObject.AddComponent<HoverRecorder>();
        var left = m_Ui.AddButton("left", new Vector2(100, 100), area);
        var right = m_Ui.AddButton("right", new Vector2(300, 100), area);

        m_Ui.MoveMouse(new Vector2(300, 400));
        m_Ui.Step();
        Assert.Equal(SelectionState.Highlighted, left.State);
        m_Ui.MoveMouse(new Vector2(500, 400));
        m_Ui.Step();
        Assert.Equal(SelectionState.Normal, left.State);
        Assert.Equal(SelectionState.Highlighted, right.State);
        m_Ui.MoveMouse(new Vector2(1000, 100));
        m_Ui.Step();

        // Going from one button to the other stays within the area, so it gets a single enter and
        // a single exit. It has no graphic and is reached only through its children's hits.
        Assert.Equal(["enter", "exit"], recorder.Calls);
        Assert.Equal(SelectionState.Normal, right.State);
    }

    private sealed class HoverRecorder : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Calls.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Calls.Add("exit");
    }
}
