using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.Platform;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Game.Tests.UI;

public sealed class ScreenManagerTests
{
    private sealed class Fixture
    {
        public Fixture(DeviceType device = DeviceType.Desktop)
        {
            Runtime = new Runtime(new RuntimeOptions
            {
                Resources = new Resources("."),
                Input = Keys,
                Bindings = InputBindings.Parse("""{"Horizontal": ["key:Right/Left"], "Vertical": ["key:Up/Down"], "Submit": ["key:Enter"], "Cancel": ["key:Escape"]}""", "test"),
                Device = new DeviceInfo(device),
            });
            Host = new HeadlessHost(Runtime);
            var events = new GameObject("EventSystem");
            events.AddComponent<EventSystem>();
            Runtime.Scenes.Active.Add(events);
            var canvas = new GameObject("Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            var root = new GameObject("Panels", ui: true);
            root.Transform.SetParent(canvas.Transform);
            Manager = root.AddComponent<ScreenManager>();
            A = Panel("A", root);
            B = Panel("B", root);
            Runtime.Scenes.Active.Add(canvas);
            Manager.onPanelChanged += (from, to) => Changes.Add($"{from ?? "-"}>{to ?? "-"}");
        }

        public ScriptedInputSource Keys { get; } = new();
        public Runtime Runtime { get; }
        public HeadlessHost Host { get; }
        public ScreenManager Manager { get; }
        public PanelAnimator A { get; }
        public PanelAnimator B { get; }
        public List<string> Changes { get; } = [];

        public EventSystem Events => EventSystem.Of(Runtime)!;

        private static PanelAnimator Panel(string name, GameObject parent)
        {
            var panel = new GameObject(name, ui: true);
            panel.Transform.SetParent(parent.Transform);
            panel.RectTransform.Stretch();
            panel.AddComponent<CanvasGroup>();
            var animator = panel.AddComponent<PanelAnimator>();
            foreach (var label in new[] { "first", "second" })
            {
                var button = new GameObject($"{name}-{label}", ui: true);
                button.Transform.SetParent(panel.Transform);
                button.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, label == "first" ? 50 : -50), new Vector2(200, 60));
                button.AddComponent<Image>();
                button.AddComponent<Button>();
            }
            return animator;
        }
    }

    [Fact]
    public void Children_start_switched_off_and_the_initial_panel_opens()
    {
        var f = new Fixture();
        Assert.False(f.A.GameObject.ActiveSelf);
        Assert.False(f.B.GameObject.ActiveSelf);

        f.Manager.OpenPanel(f.A);
        f.Host.Step(30);

        Assert.True(f.A.IsInState(0, "Open"));
        Assert.Same(f.A, f.Manager.GetCurrent());
        Assert.Equal(["->A"], f.Changes);
    }

    [Fact]
    public void Opening_the_open_panel_again_changes_nothing()
    {
        var f = new Fixture();
        f.Manager.OpenPanel(f.A);
        f.Host.Step(30);
        f.Manager.OpenPanel(f.A);
        f.Host.Step();

        Assert.Equal(["->A"], f.Changes);
        Assert.Equal(1, f.A.Progress);
    }

    [Fact]
    public void A_closing_panel_switches_off_when_closed_even_after_another_opened()
    {
        var f = new Fixture();
        f.Manager.OpenPanel(f.A);
        f.Host.Step(30);
        f.Manager.CloseCurrent();
        f.Host.Step(2);
        f.Manager.OpenPanel(f.B);
        Assert.True(f.A.GameObject.ActiveSelf);

        f.Host.Step(40);

        Assert.False(f.A.GameObject.ActiveSelf);
        Assert.True(f.B.GameObject.ActiveSelf);
        Assert.Equal(["->A", "A>-", "->B"], f.Changes);
    }

    [Fact]
    public void A_panel_reopened_before_it_closed_stays_on()
    {
        var f = new Fixture();
        f.Manager.OpenPanel(f.A);
        f.Host.Step(30);
        f.Manager.CloseCurrent();
        f.Host.Step(3);
        f.Manager.OpenPanel(f.A);
        f.Host.Step(60);

        Assert.True(f.A.GameObject.ActiveSelf);
        Assert.True(f.A.IsInState(0, "Open"));
    }

    [Fact]
    public void Back_navigation_returns_through_the_remembered_panels()
    {
        var f = new Fixture();
        f.Manager.OpenPanel(f.A);
        f.Manager.OpenPanelRemeberPrevious(f.B);
        f.Host.Step(30);
        f.Manager.OpenPreviousPanel();
        f.Host.Step(30);

        Assert.Same(f.A, f.Manager.GetCurrent());
        Assert.Equal(0, f.Manager.PreviousCount);
        Assert.False(f.B.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_direction_key_on_a_desktop_selects_the_first_control_without_moving()
    {
        var f = new Fixture();
        f.Manager.OpenPanel(f.A);
        f.Host.Step(30);
        Assert.Null(f.Events.CurrentSelected);

        f.Keys.Held.Keys.Add(Key.Down);
        f.Host.Step();

        Assert.Equal("A-first", f.Events.CurrentSelected?.Name);
    }

    [Fact]
    public void On_a_handheld_a_selected_control_is_cleared_and_highlights_equal_normal()
    {
        var f = new Fixture(DeviceType.Handheld);
        f.Manager.OpenPanel(f.A);
        f.Host.Step(30);
        var button = f.A.GameObject.GetComponentInChildren<Button>()!;
        f.Events.SetSelected(button.GameObject);
        f.Host.Step();

        Assert.Null(f.Events.CurrentSelected);
        Assert.Equal(button.Colors.Normal, button.Colors.Highlighted);
    }

    [Fact]
    public void A_new_panel_takes_input_after_three_seconds_even_while_the_game_is_paused()
    {
        var f = new Fixture();
        f.A.GameObject.GetComponent<PanelAnimator>()!.Duration = 10; // opening too slow to end the wait itself
        f.Manager.OpenPanel(f.A);
        f.Runtime.Time.Scale = 0;
        var group = f.A.GameObject.GetComponent<CanvasGroup>()!;
        f.Host.StepSeconds(2.9f);
        Assert.False(group.Interactable);

        f.Host.StepSeconds(0.2f);

        Assert.True(group.Interactable);
    }
}
