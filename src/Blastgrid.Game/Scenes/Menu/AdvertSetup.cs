using Blastgrid.Ads;
using Blastgrid.Engine;
using Blastgrid.UI;
using static Blastgrid.Ads.AdvertController;

namespace Blastgrid.Scenes.Menu;

/// <summary>The menu's advert settings: which screens carry the banner and where, and which end with an interstitial.</summary>
public static class AdvertSetup
{
    // Compact screens only, so that the banner below them covers nothing; the interstitial follows screens the
    // player leaves of their own accord, not a purchase.
    private static readonly string[] s_BannerScreens = ["SettingsScr", "StatsScr"];
    private static readonly BannerAlignment[] s_BannerAlignments = [BannerAlignment.BottomCenter, BannerAlignment.BottomCenter];
    private static readonly string[] s_InterstitialScreens = ["HelpScr", "StatsScr"];

    /// <summary>
    /// The process's advert controller, listening to this menu's screen manager. The first menu creates it with its
    /// kit, both kept across scene loads; a later menu hands its new screen manager to the living one.
    /// </summary>
    public static AdvertController Add(Scene scene, ScreenManager manager)
    {
        if (Instance is { GameObject.IsLive: true } living)
        {
            living.screenManager = manager;
            return living;
        }
        var holder = new GameObject("AdvertController");
        var controller = holder.AddComponent<AdvertController>();
        controller.panelWithBanner = [.. s_BannerScreens];
        controller.bannerAlignemnt = [.. s_BannerAlignments];
        controller.panelCloseWithInterstitial = [.. s_InterstitialScreens];
        controller.screenManager = manager;
        controller.Kit = HouseAdvertKit.Create(scene.Runtime);
        scene.Runtime.Scenes.KeepAlive(holder);
        return controller;
    }
}
