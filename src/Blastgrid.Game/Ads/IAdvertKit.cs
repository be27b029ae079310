using System.Numerics;

namespace Blastgrid.Ads;

/// <summary>
/// The advertising kit as the advert policy sees it: named placements that are loaded, shown, taken off the
/// screen and put back. The kit reports what happens to the components of one scene object named at set-up.
/// </summary>
public interface IAdvertKit
{
    /// <summary>How large a placement is.</summary>
    public enum Size
    {
        /// <summary>A strip whose size the kit chooses for the screen.</summary>
        AutoBanner,

        /// <summary>The whole screen.</summary>
        FullScreen,
    }

    /// <summary>What the kit tells its receiver.</summary>
    public enum Event
    {
        Available,
        NoAdvert,

        /// <summary>An advert took over the screen; the game may pause.</summary>
        Paused,

        /// <summary>The advert that took over the screen is gone.</summary>
        Resumed,
        EmptyShown,
        RewardEarned,
        OrientationChanged,
    }

    /// <summary>Implemented by components of the receiving object.</summary>
    public interface IReceiver
    {
        void OnAdvertEvent(Event kind, string placement);
    }

    /// <summary>Sets the kit up; its events go to the scene object of this name.</summary>
    void Setup(string receiver);

    void CreatePlacement(string name, Size size);

    /// <summary>Loads a fresh advert into the placement every <paramref name="seconds"/> (none for 0 or less); a banner shows from its first load.</summary>
    void AutoReload(string name, int seconds);

    /// <summary>Takes the placement off the screen until <see cref="RestorePlacement"/>.</summary>
    void RemovePlacement(string name);

    void RestorePlacement(string name);

    void SetBannerAlignment(string name, AdvertController.BannerAlignment alignment);

    void ShowPlacement(string name);

    /// <summary>The placement's size in screen units; zero for a placement that does not exist.</summary>
    Vector2 PlacementSize(string name);

    void SetDebugMode(bool on, bool shakeGesture);
}
