using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;
using Blastgrid.Match;
using Blastgrid.Scenes;

namespace Blastgrid.Game.Tests.Match;

/// <summary>The real level scene on the headless host, with scripted keys and a seeded random source.</summary>
internal sealed class MatchFixture
{
    public const string kBindings = """
        {
          "Horizontal": ["key:Right/Left"], "Vertical": ["key:Up/Down"],
          "Fire1": ["key:Space"], "Fire2": ["key:LeftShift"],
          "Submit": ["key:Enter"], "Cancel": ["key:Escape"], "Pause": ["key:Escape"]
        }
        """;

    private static readonly string s_Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <param name="bots">Whether the bots play; otherwise they stand still, so that a test moves every avatar itself.</param>
    public MatchFixture(int map = 1, int players = 2, LevelController.GameType type = LevelController.GameType.Training, bool bots = false)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Resources = new Resources(s_Assets),
            Input = Keys,
            Bindings = InputBindings.Parse(kBindings, "test bindings"),
            Audio = Sounds,
            Seed = 7,
        });
        Host = new HeadlessHost(Runtime);
        GameScenes.Install(Runtime, SharedArt.Cache, Profile.TestCipherKeys.Value);
        LevelController.SetGameType(type);
        LevelController.numOfPlayers = players;
        LevelController.mapNumber = map;
        if (!bots)
        {
            Runtime.Scenes.Loaded += _ => StillBots();
        }
        Runtime.Scenes.LoadAsync(LevelController.kLevelScene);
        Host.Step(2);
    }

    public ScriptedInputSource Keys { get; } = new();
    public RecordingAudio Sounds { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public LevelController Level => LevelController.instance ?? throw new InvalidOperationException("no level");
    public TileMap Map => Level.tiledMap;
    public PlayerController Player(int index) => Level.playerControllers[index];

    /// <summary>Frees every tile inside the outer ring, so that a test can build exactly the walls and blocks it needs.</summary>
    public MatchFixture ClearArena()
    {
        for (var i = 1; i < Map.numTilesWide - 1; i++)
        {
            for (var j = 1; j < Map.numTilesHigh - 1; j++)
            {
                Map.SetAttribute(i, j, TileMap.kFree);
                Map.Transform.Find($"breakable_loc_[{i},{j}]")?.GameObject.Destroy();
            }
        }
        return this;
    }

    public void Wall(int i, int j) => Map.SetAttribute(i, j, TileMap.kSolid);

    /// <summary>A block with its scene object, as the maps make them.</summary>
    public void Block(int i, int j)
    {
        Map.SetAttribute(i, j, TileMap.kBreakable);
        var block = new GameObject($"breakable_loc_[{i},{j}]");
        block.AddComponent<Engine.Rendering.SpriteRenderer>();
        block.Transform.SetParent(Map.Transform);
    }

    public void MoveTo(PlayerController player, int i, int j) => LevelController.SetPositionToTile(player.Transform, Map, i, j);

    /// <summary>Moves the avatar and sets its tile at once, as its next frame would.</summary>
    public void Place(PlayerController player, int i, int j)
    {
        MoveTo(player, i, j);
        (player.tileI, player.tileJ) = (i, j);
    }

    /// <summary>Walls every free tile inside the outer ring but the listed ones, for corridors drawn tile by tile.</summary>
    public MatchFixture OnlyFree(params (int I, int J)[] free)
    {
        ClearArena();
        for (var i = 1; i < Map.numTilesWide - 1; i++)
        {
            for (var j = 1; j < Map.numTilesHigh - 1; j++)
            {
                if (!free.Contains((i, j)))
                {
                    Wall(i, j);
                }
            }
        }
        return this;
    }

    /// <summary>
    /// Once the match has made its avatars and before their first frame (a call due at once runs between the two),
    /// the bots get an input source that wants nothing.
    /// </summary>
    private void StillBots() => LevelController.instance?.Invoke(() =>
    {
        foreach (var avatar in Level.playerControllers)
        {
            if (avatar.inputController is Blastgrid.AI.AIPlayerController)
            {
                avatar.inputController = new StandStill();
            }
        }
    }, 0);

    public int Flames() => Runtime.Scenes.FindObjectsOfType<BombController>().Count(b => b.phase == BombController.Phase.Init);
}

/// <summary>An input source that wants nothing: the avatar stands where it is.</summary>
internal sealed class StandStill : PlayerController.IInputController
{
    public int GetInputForFire() => 0;

    public System.Numerics.Vector3 GetInputMovement() => System.Numerics.Vector3.Zero;

    public void Update(bool dead)
    {
    }
}

/// <summary>Remembers which clips were played.</summary>
internal sealed class RecordingAudio : Engine.Audio.IAudioBackend
{
    public List<string> Played { get; } = [];

    public Engine.Audio.IVoice Play(Engine.Audio.AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        return new Engine.Audio.SilentAudioBackend().Play(clip, volume, loop);
    }
}

/// <summary>One art cache for the whole test run, so that each picture is painted once.</summary>
internal static class SharedArt
{
    public static readonly ArtCache Cache = new(
        Path.Combine(Path.GetTempPath(), "blastgrid-test-art"), Scenes.Art.ArtCatalog.kGeneratorVersion, Engine.Platform.Log.Silent());
}
