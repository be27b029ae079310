/*
 * Runs the house advert kit inside a small menu on a headless host, with real screens, buttons and
 * key presses. Menu is its own scene builder: loading the scene calls Build, which makes the
 * screens and hands the screen manager to AdvertSetup. Opening and closing the stats screen then
 * drives the controller, which drives the kit. The tests look at what is showing and what is
 * selected, and load the scene a second time to check that the adverts survive it.
 */
using System.Numerics;
using Blastgrid.Ads;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Scenes;
using Blastgrid.Scenes.Menu;
using Blastgrid.UI;

namespace Blastgrid.Game.Tests.Ads;

public sealed class HouseAdvertKitTests
{
    /// <summary>
    /// Menu registers itself under this number and loads the same number on each Reload.
    /// </summary>
    private const int kMenuScene = 7;

    /// <summary>A small menu on the headless host: a main screen and a stats screen, set up for adverts as the game's menu is.</summary>
    private sealed class Menu : ISceneBuilder
    {
        /// <summary>
        /// The builder must be registered before Reload asks for its scene. Keys has an
        /// initialiser, so the input source exists when the runtime options are filled in.
        /// </summary>
        public Menu()
        {
            Runtime = new Runtime(new RuntimeOptions
            {
                Resources = new Resources(Path.Combine(AppContext.BaseDirectory, "assets")),
                Input = Keys,
                Bindings = InputBindings.Parse(MatchFixture.kBindings, "test bindings"),
            });
            Host = new HeadlessHost(Runtime);
            GameScenes.Install(Runtime, SharedArt.Cache, Profile.TestCipherKeys.Value);
            Runtime.Scenes.Register(kMenuScene, this);
            Reload();
        }

        public string Name => "AdvertMenu";
        public ScriptedInputSource Keys { get; } = new();
        public Runtime Runtime { get; }
        public HeadlessHost Host { get; }
        public ScreenManager Manager { get; private set; } = null!;
        public PanelAnimator Main { get; private set; } = null!;
        public PanelAnimator Stats { get; private set; } = null!;
        public AdvertController Controller { get; private set; } = null!;
        /// <summary>
        /// The cast fails if AdvertSetup gave the controller another kind of kit, so it also checks
        /// the setup.
        /// </summary>
        public HouseAdvertKit Kit => (HouseAdvertKit)Controller.Kit!;
        public GameObject? Selected => EventSystem.Of(Runtime)?.CurrentSelected;

        /// <summary>
        /// LoadAsync does not finish the load at once. The two frames let Build run, after which
        /// Manager, Main and Stats refer to the new scene's objects; references a test took earlier
        /// belong to the old one.
        /// </summary>
        public void Reload()
        {
            Runtime.Scenes.LoadAsync(kMenuScene);
            Host.Step(2);
        }

        public void Build(Scene scene)
        {
            var events = new GameObject("EventSystem");
            events.AddComponent<EventSystem>();
            scene.Add(events);
            var canvas = new GameObject("Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            var ui = new UiFactory(scene.Runtime.Resources);
            var panels = UiFactory.Node("Panels", canvas.Transform).Stretch();
            Manager = panels.GameObject.AddComponent<ScreenManager>();
            Main = ui.Panel("MainScr", panels, new Vector2(400, 300));
            ui.Button("StatsButton", Main.Transform, "Stats", Vector2.Zero, new Vector2(200, 60), () => { });
            Stats = ui.Panel("StatsScr", panels, new Vector2(400, 300));
            ui.Button("BackButton", Stats.Transform, "Back", Vector2.Zero, new Vector2(200, 60), () => { });
            Manager.initiallyOpen = Main;
            scene.Add(canvas);
            // On a second load this returns the controller that is already alive, now tied to the
            // new screen manager.
            Controller = AdvertSetup.Add(scene, Manager);
        }

        public void Press(Key key) => Host.Press(Keys, key);

        /// <summary>Stats and back to the main screen: the banner comes and goes, the interstitial follows.</summary>
        public void VisitStats()
        {
            Manager.OpenPanel(Stats);
            Host.Step();
            // Checked here so that a hidden banner after the visit means it was removed, not that
            // it was never shown.
            Assert.True(Kit.BannerShowing);
            Manager.OpenPanel(Main);
            Host.Step();
        }
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_interstitial_takes_the_selection_lets_the_game_run_and_closes_by_key(Key key)
    {
        // Game time must move on by about a second while the interstitial is open; 0.99 leaves
        // room for rounding of frame times. The selection is checked again after that second,
        // since the menu beneath has buttons of its own that could take it.
        var menu = new Menu();

        menu.VisitStats();

        Assert.False(menu.Kit.BannerShowing);
        Assert.True(menu.Kit.InterstitialShowing);
        Assert.Same(menu.Kit.CloseButton, menu.Selected);
        var before = menu.Runtime.Time.Seconds;
        menu.Host.StepSeconds(1);
        Assert.True(menu.Runtime.Time.Seconds - before >= 0.99);
        Assert.Same(menu.Kit.CloseButton, menu.Selected);

        menu.Press(key);

        Assert.False(menu.Kit.InterstitialShowing);
        Assert.NotSame(menu.Kit.CloseButton, menu.Selected);
    }

    [Fact]
    public void The_adverts_outlive_the_menu_and_follow_the_next_menus_screens()
    {
        // The interstitial is left open across the reload, and the new scene's event system must
        // select its close button. Opening the new Stats screen then shows the banner, which
        // proves that the controller listens to the new manager.
        var menu = new Menu();
        var controller = menu.Controller;
        menu.VisitStats();

        menu.Reload();

        Assert.Same(controller, menu.Controller);
        Assert.True(menu.Kit.InterstitialShowing);
        Assert.Same(menu.Kit.CloseButton, menu.Selected);
        menu.Press(Key.Escape);
        menu.Manager.OpenPanel(menu.Stats);
        Assert.True(menu.Kit.BannerShowing);
    }
}
