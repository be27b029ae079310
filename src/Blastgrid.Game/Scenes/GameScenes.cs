using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Scenes.Art;
using Blastgrid.Scenes.Menu;
using Blastgrid.Scenes.Sound;

namespace Blastgrid.Scenes;

/// <summary>Makes a runtime into Blastgrid: its pictures, sounds and scenes. The host then calls <see cref="Start"/>.</summary>
public static class GameScenes
{
    public static void Install(Runtime runtime, ArtCache? artCache)
    {
        new ArtCatalog(artCache).Install(runtime.Resources);
        SoundCatalog.Install(runtime.Resources);
        runtime.Scenes.Register(MenuSceneBuilder.kIndex, new MenuSceneBuilder());
    }

    public static void Start(Runtime runtime) => runtime.Scenes.LoadAsync(MenuSceneBuilder.kIndex);
}
