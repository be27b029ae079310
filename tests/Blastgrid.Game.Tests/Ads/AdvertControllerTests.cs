/*
 * Drives the advert controller on a headless runtime and checks the text lines its kit records, so
 * the order of kit calls is tested as well as their number. A test builds a Fixture, tells the
 * controller about a screen change, restart or quit, then reads the calls or counts the
 * interstitials. The advert switch, the intervals and the controller instance are static members,
 * shared by the whole process, which is why a test begins with a Fixture that installs them
 * afresh. One frame lasts one second, so intervals are tested to the exact second.
 */
using Blastgrid.Ads;
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Platform;
using static Blastgrid.Ads.AdvertController;
using GameType = Blastgrid.Match.LevelController.GameType;

namespace Blastgrid.Game.Tests.Ads;

/// <summary>
/// xunit makes a new instance of this class per test, but that does not reset the controller's
/// static state; the Install call in Fixture has to come first.
/// </summary>
public sealed class AdvertControllerTests
{
    /// <summary>A started controller with the menu's screens and a recording kit, on a clock of one second a frame.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// The callback runs after the controller is set up and kept alive but before its first
        /// frame, so a test can apply settings that the start must already obey.
        /// </summary>
        public Fixture(Action? beforeStart = null)
        {
            // Log and Kit have property initialisers, which run before this body, so both exist
            // here.
            Runtime = new Runtime(new RuntimeOptions { Resources = new Resources("."), Log = Log });
            Host = new HeadlessHost(Runtime, frameSeconds: 1);
            Install(Runtime);
            var holder = new GameObject("AdvertController");
            Controller = holder.AddComponent<AdvertController>();
            // The kit has to be in place before the first step, because the controller sets it up
            // during that frame.
            Controller.Kit = Kit;
            // Alignments are matched to these screens by position: HelpScr gets BottomLeft and
            // StatsScr TopRight. SettingsScr, the third, has no entry, which lets a test reach the
            // TopCenter fallback. StatsScr is also in the list of screens that close with an
            // interstitial.
            Controller.panelWithBanner = ["HelpScr", "StatsScr", "SettingsScr"];
            Controller.bannerAlignemnt = [BannerAlignment.BottomLeft, BannerAlignment.TopRight];
            Controller.panelCloseWithInterstitial = ["CustomizeScr", "StatsScr"];
            Runtime.Scenes.KeepAlive(holder);
            beforeStart?.Invoke();
            Host.Step();
        }

        public Log Log { get; } = new(development: true, console: false);
        public Runtime Runtime { get; }
        public HeadlessHost Host { get; }
        public RecordingKit Kit { get; } = new();
        public AdvertController Controller { get; }

        public void Seconds(int seconds) => Host.Step(seconds);

        /// <summary>Closes the customize screen, which always asks for an interstitial.</summary>
        public void LeaveCustomize() => Controller.OnPanelChanged("CustomizeScr", "MainScr");
    }

    /// <summary>
    /// Builds the settings as string values held as objects. A key given twice makes ToDictionary
    /// throw, so each key may appear once per call.
    /// </summary>
    private static Dictionary<string, object?> Settings(params (string Key, string Value)[] entries) =>
        entries.ToDictionary(e => e.Key, e => (object?)e.Value);

    [Fact]
    public void Starting_sets_the_kit_up_once_with_both_placements_and_the_interstitial_reloading()
    {
        // Take empties the record, so the empty list after the second Initialize proves that this
        // call asked nothing more of the kit.
        var f = new Fixture();

        Assert.Equal(
            ["setup AdvertController", "create BannerPlacement AutoBanner", "create FullscreenPlacement FullScreen", "reload FullscreenPlacement 600", "debug True"],
            f.Kit.Take());
        f.Controller.Initialize();
        Assert.Empty(f.Kit.Calls);
    }

    /// <summary>
    /// Nothing is taken from the record here, so the final check covers the start as well as the
    /// three later requests.
    /// </summary>
    [Fact]
    public void Switched_off_before_the_start_the_kit_is_never_set_up_and_nothing_shows()
    {
        var f = new Fixture(() => DoSettings(Settings(("adsOff", "true"))));

        f.Controller.OnPanelChanged(null, "HelpScr");
        f.LeaveCustomize();
        f.Controller.OnQuitGame(GameType.Training, false);

        Assert.True(BlockedAds());
        Assert.Empty(f.Kit.Calls);
    }

    [Fact]
    public void The_first_interstitial_is_granted_and_the_next_only_once_the_interval_has_passed()
    {
        // The first request is granted one frame after the start, so the interval counts from the
        // last interstitial and not from the start. At 599 seconds both a screen close and a quit
        // are refused; at exactly 600 the quit is granted, so the limit is inclusive and both
        // kinds share one last time.
        var f = new Fixture();
        f.Kit.Take();

        f.LeaveCustomize();
        f.Seconds(599);
        f.LeaveCustomize();
        f.Controller.OnQuitGame(GameType.Training, false);
        Assert.Equal(1, f.Kit.Interstitials);

        f.Seconds(1);
        f.Controller.OnQuitGame(GameType.Multiplayer, false);
        Assert.Equal(2, f.Kit.Interstitials);
    }

    [Fact]
    public void A_negative_quit_interval_switches_off_only_the_quit_interstitials()
    {
        // No interstitial has been shown yet, so the quit would be granted under any interval that
        // merely has to pass. The refusal therefore comes from the negative value itself, and the
        // screen close still goes through.
        var f = new Fixture();
        DoSettings(Settings(("quitGameInterstitialMinInterval", "-1")));

        f.Controller.OnQuitGame(GameType.Multiplayer, false);
        Assert.Equal(0, f.Kit.Interstitials);

        f.LeaveCustomize();
        Assert.Equal(1, f.Kit.Interstitials);
    }

    /// <summary>
    /// The value is compared exactly: "True" with a capital does not block. When adsOff is present
    /// the intervals in the same settings are skipped, even if it says "false", so 120 is not
    /// applied and 600 stays.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("True", false)]
    public void Ads_off_decides_alone_and_leaves_the_intervals(string adsOff, bool blocked)
    {
        var f = new Fixture();

        DoSettings(Settings(("adsOff", adsOff), ("defaultInterstitialMinInterval", "120")));

        Assert.Equal(blocked, BlockedAds());
        Assert.Equal(600, defaultInterstitialMinInterval);
    }

    [Fact]
    public void Switching_adverts_off_takes_the_banner_away_and_on_again_brings_it_back_with_the_next_banner_screen()
    {
        // The banner is showing when adverts go off, so the switch itself removes it. Screen
        // changes made meanwhile leave no calls behind. Switching on again makes no call either;
        // the placement is restored when StatsScr opens, before it is aligned and reloaded.
        var f = new Fixture();
        f.Controller.OnPanelChanged("MainScr", "HelpScr");
        f.Kit.Take();

        DoSettings(Settings(("adsOff", "true")));
        Assert.Equal(["remove BannerPlacement"], f.Kit.Take());
        f.Controller.OnPanelChanged("HelpScr", "MainScr");
        f.Controller.OnPanelChanged("MainScr", "HelpScr");
        f.Controller.OnPanelChanged("HelpScr", "MainScr");
        Assert.Empty(f.Kit.Calls);

        DoSettings(Settings(("adsOff", "false")));
        Assert.Empty(f.Kit.Calls);
        f.Controller.OnPanelChanged("MainScr", "StatsScr");
        Assert.Equal(["restore BannerPlacement", "align BannerPlacement TopRight", "reload BannerPlacement 600"], f.Kit.Take());
    }

    [Fact]
    public void The_banner_stays_between_banner_screens_and_goes_on_a_screen_without_one()
    {
        // The first showing has no restore, because the placement has not been removed since it
        // was created. Moving from HelpScr to SettingsScr makes no call at all, so the banner also
        // keeps its BottomLeft alignment. A null screen name means no screen, which counts as one
        // without a banner.
        var f = new Fixture();
        f.Kit.Take();

        f.Controller.OnPanelChanged("MainScr", "HelpScr");
        Assert.Equal(["align BannerPlacement BottomLeft", "reload BannerPlacement 600"], f.Kit.Take());

        f.Controller.OnPanelChanged("HelpScr", "SettingsScr");
        Assert.Empty(f.Kit.Take());

        f.Controller.OnPanelChanged("SettingsScr", null);
        Assert.Equal(["remove BannerPlacement"], f.Kit.Take());

        // Put back before it shows again; a screen beyond the alignment list gets the top centre.
        f.Controller.OnPanelChanged(null, "SettingsScr");
        Assert.Equal(["restore BannerPlacement", "align BannerPlacement TopCenter", "reload BannerPlacement 600"], f.Kit.Take());
    }

    [Fact]
    public void Leaving_a_banner_screen_that_ends_with_an_interstitial_does_both()
    {
        // StatsScr is in both lists. The expected order puts the removal of the banner before the
        // interstitial.
        var f = new Fixture();
        f.Controller.OnPanelChanged("MainScr", "StatsScr");
        f.Kit.Take();

        f.Controller.OnPanelChanged("StatsScr", "MainScr");

        Assert.Equal(["remove BannerPlacement", "show FullscreenPlacement"], f.Kit.Take());
    }

    [Theory]
    [InlineData(GameType.Training, 1)]
    [InlineData(GameType.LocalMultiplayer, 0)]
    [InlineData(GameType.Multiplayer, 0)]
    [InlineData(GameType.Tournament, 0)]
    [InlineData(GameType.VsFriends, 0)]
    public void Only_a_restarted_training_match_shows_an_interstitial(GameType type, int shown)
    {
        // A fresh fixture has shown nothing yet, so no interval can refuse the request and a zero
        // comes from the game type.
        var f = new Fixture();

        f.Controller.OnRestartGame(type);

        Assert.Equal(shown, f.Kit.Interstitials);
    }

    [Fact]
    public void A_restart_waits_for_the_restart_interval_after_any_interstitial()
    {
        // The 60 seconds run from the interstitial of the screen close, not from an earlier
        // restart: 59 is refused and 60 granted. The interval must be set first, since the
        // starting value of 600 would refuse both.
        var f = new Fixture();
        DoSettings(Settings(("restartGameInterstitialMinInterval", "60")));
        f.LeaveCustomize();

        f.Seconds(59);
        f.Controller.OnRestartGame(GameType.Training);
        Assert.Equal(1, f.Kit.Interstitials);

        f.Seconds(1);
        f.Controller.OnRestartGame(GameType.Training);
        Assert.Equal(2, f.Kit.Interstitials);
    }

    /// <summary>
    /// Waiting for players holds the interstitial back in training; the multiplayer row shows that
    /// the same flag changes nothing there.
    /// </summary>
    [Theory]
    [InlineData(GameType.Training, true, 0)]
    [InlineData(GameType.Training, false, 1)]
    [InlineData(GameType.Multiplayer, true, 1)]
    public void Quitting_shows_an_interstitial_unless_it_was_training_while_waiting_for_players(GameType type, bool waiting, int shown)
    {
        var f = new Fixture();

        f.Controller.OnQuitGame(type, waiting);

        Assert.Equal(shown, f.Kit.Interstitials);
    }

    [Fact]
    public void A_malformed_interval_is_logged_and_the_intervals_applied_before_it_stay()
    {
        // Settings are applied one by one until the first bad value. The 30 is taken, "soon" fails
        // and leaves the 90 from the earlier call, and the quit interval of 10 is not reached, so
        // it stays at 600.
        var f = new Fixture();
        DoSettings(Settings(("restartGameInterstitialMinInterval", "90")));

        DoSettings(Settings(("defaultInterstitialMinInterval", "30"), ("restartGameInterstitialMinInterval", "soon"), ("quitGameInterstitialMinInterval", "10")));

        Assert.Equal(30, defaultInterstitialMinInterval);
        Assert.Equal(90, restartGameInterstitialMinInterval);
        Assert.Equal(600, quitGameInterstitialMinInterval);
        Assert.Contains(f.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains("restartGameInterstitialMinInterval \"soon\""));
    }

    [Fact]
    public void A_second_controller_removes_itself_and_the_first_stays_the_instance()
    {
        // No frame is stepped after the second object is added, so it must destroy itself while
        // entering the scene.
        var f = new Fixture();
        var second = new GameObject("AdvertController");
        second.AddComponent<AdvertController>();

        f.Runtime.Scenes.Active.Add(second);

        Assert.True(second.IsDestroyed);
        Assert.Same(f.Controller, Instance);
    }
}
