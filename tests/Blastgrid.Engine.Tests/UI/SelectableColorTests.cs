/*
 * Checks that a button's state picks the tint of its target graphic and that the tint fades over
 * time. Each test brings the button into a state through the fixture, steps some frames so the
 * event system and the fade can act, then compares State and Tint with the colour block.
 */
using System.Numerics;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

public sealed class SelectableColorTests
{
    /// <summary>
    /// All five colours differ, so a matching tint identifies the state. A fade of 0 applies it
    /// without waiting.
    /// </summary>
    private static readonly ColorBlock s_Colors = new()
    {
        Normal = new Color(1, 0, 0),
        Highlighted = new Color(0, 1, 0),
        Pressed = new Color(0, 0, 1),
        Selected = new Color(1, 1, 0),
        Disabled = new Color(0.5f, 0.5f, 0.5f, 0.5f),
        FadeDuration = 0,
    };

    private readonly UiFixture m_Ui = new();
    private readonly Button m_Button;

    public SelectableColorTests()
    {
        m_Button = m_Ui.AddButton("button", new Vector2(300, 300));
        m_Button.Colors = s_Colors;
        m_Ui.Step();
    }

    [Theory]
    [InlineData("normal", SelectionState.Normal)]
    [InlineData("hovered", SelectionState.Highlighted)]
    [InlineData("selected", SelectionState.Selected)]
    [InlineData("hovered and selected", SelectionState.Selected)]
    [InlineData("not interactable", SelectionState.Disabled)]
    [InlineData("selected in a non-interactable group", SelectionState.Disabled)]
    public void TheTargetGraphicShowsTheStateColour(string situation, SelectionState expected)
    {
        // Situations are matched by the words in them, so one text can set several conditions.
        // "selected in a non-interactable group" both selects the button and disables it, and
        // Disabled must win.
        if (situation.Contains("hovered"))
        {
            m_Ui.MoveMouse(new Vector2(300, 300));
        }
        if (situation.Contains("selected"))
        {
            m_Button.Select();
        }
        if (situation == "not interactable")
        {
            m_Button.Interactable = false;
        }
        if (situation.Contains("group"))
        {
            m_Button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        }

        m_Ui.Step();

        Assert.Equal(expected, m_Button.State);
        Assert.Equal(s_Colors.For(expected), m_Button.TargetGraphic!.Tint);
        // The state goes into Tint alone; the graphic's own Color keeps the value its owner gave
        // it.
        Assert.Equal(Color.White, m_Button.TargetGraphic.Color);
    }

    [Fact]
    public void ColoursFadeOnUnscaledTimeAndAPhoneCanDropTheHighlight()
    {
        // Stops scaled time, as a paused game would; the fade has to go on regardless.
        m_Ui.Runtime.Time.Scale = 0;
        m_Button.Colors = s_Colors with { FadeDuration = 0.5f };
        m_Button.Select();

        m_Ui.Step(15);
        // From red to yellow only green changes, from 0 to 1, so it shows how far the fade has
        // come while red stays at 1.
        var halfway = m_Button.TargetGraphic!.Tint;
        Assert.InRange(halfway.G, 0.3f, 0.7f);
        Assert.Equal(1, halfway.R, 3);
        m_Ui.Step(20);
        Assert.Equal(s_Colors.Selected, m_Button.TargetGraphic.Tint);

        // Selected takes precedence over Highlighted, so the selection has to go before hovering
        // can show.
        m_Ui.Events.SetSelected(null);
        // With the highlight colour equal to the normal one, hovering still changes the state but
        // nothing is seen of it.
        m_Button.Colors = m_Button.Colors with { Highlighted = m_Button.Colors.Normal, FadeDuration = 0 };
        m_Ui.MoveMouse(new Vector2(300, 300));
        m_Ui.Step();
        Assert.Equal(SelectionState.Highlighted, m_Button.State);
        Assert.Equal(s_Colors.Normal, m_Button.TargetGraphic.Tint);
    }
}
