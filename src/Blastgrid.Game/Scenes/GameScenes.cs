using Blastgrid.Engine;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Assets;
using Blastgrid.Match;
using Blastgrid.Multiplayer;
using Blastgrid.Profile;
using Blastgrid.Scenes.Art;
using Blastgrid.Scenes.Level;
using Blastgrid.Scenes.Menu;
using Blastgrid.Scenes.Sound;
using Blastgrid.UI;

namespace Blastgrid.Scenes;

/// <summary>Makes a runtime into Blastgrid: its pictures, sounds and scenes. The host then calls <see cref="Start"/>.</summary>
public static class GameScenes
{
    /// <param name="keys">The cipher's key pairs, from the build's settings.</param>
    /// <param name="analytics">Where the game's events go; none drops them.</param>
    /// <param name="links">The web addresses the menus open; none means the built-in ones.</param>
    public static void Install(Runtime runtime, ArtCache? artCache, CipherKeys keys, Analytics.IAnalyticsService? analytics = null, GameLinks? links = null)
    {
        new ArtCatalog(artCache).Install(runtime.Resources);
        new AvatarAtlases(artCache).Install(runtime.Resources);
        SoundCatalog.Install(runtime.Resources);
        MapTemplates.Install(runtime.Resources);
        SkeletonAssets.Install(runtime.Resources);
        runtime.SortingLayers.AddBottom(MapTemplates.kFloorLayer);
        runtime.SortingLayers.Add(BombController.kExplosionsLayer);
        runtime.SortingLayers.Add(MatchTemplates.kIndicatorsLayer);
        Localization.Localization.Install(runtime);
        SharedPrefs.Install(runtime.Prefs);
        PlayerStats.Install(keys, runtime.Log);
        // The player's record lives for the whole process; every match counts into it and saves it.
        MenuController.Install(runtime, links);
        MenuController.LoadPrefs();
        Analytics.AnalyticsController.Install(runtime, analytics);
        Ads.AdvertController.Install(runtime);
        Network.Service = null;
        runtime.Scenes.Register(MenuSceneBuilder.kIndex, new MenuSceneBuilder());
        runtime.Scenes.Register(LevelSceneBuilder.kIndex, new LevelSceneBuilder());
    }

    public static void Start(Runtime runtime) => runtime.Scenes.LoadAsync(MenuSceneBuilder.kIndex);

    /// <summary>A match of several players on this computer, on the next map of a fresh sequence.</summary>
    public static void StartLocalMultiplayer(Runtime runtime, int players)
    {
        MenuController.GenerateMapNumbers();
        LevelController.SetGameType(LevelController.GameType.LocalMultiplayer);
        LevelController.numOfPlayers = players;
        runtime.Scenes.LoadAsync(LevelSceneBuilder.kIndex);
    }

    /// <summary>Starts a training match on one map at once, as the desktop program's --map option does.</summary>
    public static void StartMatch(Runtime runtime, int map)
    {
        LevelController.SetGameType(LevelController.GameType.Training);
        LevelController.numOfPlayers = 4;
        LevelController.mapNumber = map;
        runtime.Scenes.LoadAsync(LevelSceneBuilder.kIndex);
    }
}
