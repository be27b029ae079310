/*
 * Checks how a toggle group keeps its toggles exclusive, when it lets the last one go off, and how
 * membership follows a toggle's active state. Build makes a group with toggles A, B and C on the
 * UiFixture canvas and runs one frame, and the tests then change state through the toggle, the
 * group or the keyboard. Callbacks land in m_Calls as text such as "A=False", so a test can
 * compare both which ones fired and in what order. The test framework creates a new instance for
 * each test case, so the fixture and the list start fresh.
 */
using System.Numerics;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

public sealed class ToggleGroupTests
{
    private readonly UiFixture m_Ui = new();
    private readonly List<string> m_Calls = [];

    /// <summary>
    /// Returns the group after one frame has run. A starts on unless aOn is false, while B and C
    /// start off.
    /// </summary>
    private (ToggleGroup Group, Toggle A, Toggle B, Toggle C) Build(bool allowSwitchOff, bool aOn = true)
    {
        var root = m_Ui.Node("group", new Vector2(640, 360), new Vector2(400, 300));
        var group = root.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        Toggle Make(string name, float y, bool on)
        {
            var node = m_Ui.Node(name, new Vector2(200, y), new Vector2(100, 40), root);
            var check = m_Ui.Node("check", new Vector2(20, 20), new Vector2(20, 20), node).GameObject.AddComponent<Image>();
            var toggle = node.GameObject.AddComponent<Toggle>();
            toggle.Graphic = check;
            // The state is set before the group is joined and before the listener exists, so this
            // assignment leaves nothing in m_Calls.
            toggle.SetIsOnWithoutNotify(on);
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(v => m_Calls.Add($"{name}={v}"));
            return toggle;
        }
        var result = (group, Make("A", 250, aOn), Make("B", 150, false), Make("C", 50, false));
        // The group settles its starting state in this frame; the test that begins with all three
        // off depends on it.
        m_Ui.Step();
        return result;
    }

    [Theory]
    [InlineData(false, true, new string[0])]
    [InlineData(true, false, new[] { "A=False" })]
    public void SwitchingOffTheOnlyOnToggleObeysAllowSwitchOff(bool allowSwitchOff, bool expectedOn, string[] expectedCalls)
    {
        var (group, a, _, _) = Build(allowSwitchOff);

        // Enter is bound to Submit in the fixture and acts on the selected object, so the toggle
        // must be selected before the key is tapped.
        m_Ui.Events.SetSelected(a.GameObject);
        m_Ui.Tap(Key.Enter);

        Assert.Equal(expectedOn, a.IsOn);
        Assert.Equal(expectedOn, a.Graphic!.Enabled);
        Assert.Equal(expectedCalls, m_Calls);
        Assert.Equal(expectedOn, group.AnyTogglesOn());
    }

    [Fact]
    public void TurningOneOnTurnsTheOthersOffBeforeItsOwnCallback()
    {
        var (group, a, b, c) = Build(allowSwitchOff: false);

        b.IsOn = true;

        // A's callback comes first, so a listener on B already sees the group with a single toggle
        // on.
        Assert.Equal(["A=False", "B=True"], m_Calls);
        Assert.Equal([b], group.ActiveToggles());
        Assert.False(a.Graphic!.Enabled);
        Assert.True(b.Graphic!.Enabled);

        // Without notification the group switches the others off silently too.
        m_Calls.Clear();
        c.SetIsOnWithoutNotify(true);
        Assert.Empty(m_Calls);
        Assert.False(b.IsOn);
        Assert.Same(c, group.GetFirstActiveToggle());
    }

    [Fact]
    public void NotifyToggleOnTurnsTheOthersOffWithOrWithoutCallbacksAndRejectsStrangers()
    {
        var (group, a, b, c) = Build(allowSwitchOff: true);

        // B itself was never switched on; the call acts on the other members, and the group may be
        // left with none on because switching off is allowed.
        group.NotifyToggleOn(b, sendCallback: false);
        Assert.False(a.IsOn);
        Assert.Empty(m_Calls);

        // A has to be on again, or the next call would have nothing to switch off and no callback
        // to record.
        a.SetIsOnWithoutNotify(true);
        group.NotifyToggleOn(c);
        Assert.False(a.IsOn);
        Assert.Equal(["A=False"], m_Calls);

        // This toggle was never given a group, so it is not a member and the call throws.
        var stranger = m_Ui.Node("stranger", Vector2.Zero, Vector2.One).GameObject.AddComponent<Toggle>();
        Assert.Throws<ArgumentException>(() => group.NotifyToggleOn(stranger));
    }

    [Fact]
    public void SetAllTogglesOffWorksEvenWhenSwitchingOffIsNotAllowed()
    {
        var (group, a, _, _) = Build(allowSwitchOff: false);

        group.SetAllTogglesOff();

        Assert.False(group.AnyTogglesOn());
        Assert.Equal(["A=False"], m_Calls);
        Assert.False(group.AllowSwitchOff);
        // With A as the sole toggle on, the attempt to switch it off is refused, which shows that
        // the rule still holds after the forced reset.
        a.IsOn = true;
        a.IsOn = false;
        Assert.True(a.IsOn);
    }

    [Fact]
    public void AGroupThatNeedsOneOnSwitchesTheFirstOnAtStart()
    {
        // All three start off, and the first frame inside Build has already switched A on when the
        // asserts run.
        var (_, a, b, c) = Build(allowSwitchOff: false, aOn: false);

        Assert.True(a.IsOn);
        Assert.False(b.IsOn || c.IsOn);
    }

    [Fact]
    public void ADeactivatedToggleLeavesTheGroupAndRejoinsWhenShownAgain()
    {
        var (group, a, b, _) = Build(allowSwitchOff: true);
        a.GameObject.SetActive(false);
        Assert.DoesNotContain(a, group.Toggles);

        // A is outside the group while inactive, so B coming on does not reach it and A keeps its
        // on state.
        b.IsOn = true;
        Assert.True(a.IsOn);

        // Coming back on while on, it turns the others off, as joining a group does.
        a.GameObject.SetActive(true);
        Assert.Contains(a, group.Toggles);
        Assert.False(b.IsOn);
    }
}
