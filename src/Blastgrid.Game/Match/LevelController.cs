/*
 * Takes a match from scene load to result. Awake loads the map and builds the path finding, bomb
 * and power-up maps on it; Start then creates the avatars of a local match. Avatars have to be
 * registered through AddPlayer, and the one that completes numOfPlayers triggers StartGame. While
 * the match is Started, Update drives the clock, sudden death and CheckEnding each frame, and it
 * calls EndGame once the state reaches Ended. The static fields survive scene loads, which is how
 * settings reach the next match and why Start has to empty closedPlayerInfos.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Multiplayer;
using Blastgrid.Profile;
using Blastgrid.UI;

namespace Blastgrid.Match;

/// <summary>
/// Owns one match: loads the map, creates the avatars and their input sources, starts the match when every player
/// is present, runs the clock and sudden death, watches for the end, and handles pause, messages, restart and quit.
/// The menu prepares a match through the static hand-over fields; every other match component reaches the
/// controller through <see cref="instance"/>.
/// </summary>
public sealed partial class LevelController : Component
{
    public const int kLevelScene = 1;
    public const int kMenuScene = 0;

    public enum GameType
    {
        None = 0,
        Training = 1,
        LocalMultiplayer = 2,
        Multiplayer = 3,
        Tournament = 4,
        VsFriends = 5,
    }

    /// <summary>
    /// The normal order is Initialized, Started, Ending, Ended; Ending is skipped when at most one
    /// avatar is still listed. Paused is a detour that leads back to stateBeforePause.
    /// </summary>
    public enum State
    {
        Initialized = 0,
        Started = 1,
        Ending = 2,
        Ended = 3,
        Paused = 4,
    }

    public static LevelController? instance;
    public static GameType gameType = GameType.Training;
    public static int numOfPlayers = 2;
    public static int mapNumber;
    public static PlayerStatsInfo currentPlayerInfo = new("Player", "arm_left:1;arm_right:1;body:1;head:1;leg_left:1;leg_right:1", "bomb_1", "CZ");
    /// <summary>
    /// Records already closed in this match, in closing order; EndGame ranks them, and
    /// CloseMatchForPlayer uses the list to refuse a second close.
    /// </summary>
    public static List<PlayerStatsInfo> closedPlayerInfos = [];

    public int playTimeout = 120;
    public PowerUpMap.DropWeights dropWeights = new();
    public Template playerTemplate = null!;
    public Template bombTemplate = null!;
    public Template powerUpTemplate = null!;
    public Template tileDestroyTemplate = null!;
    public Template tileBlockAnim = null!;
    public Template graveStone = null!;
    public Template startPositionMark = null!;
    public Template bonus = null!;
    public Button? menuButton;
    public GameObject? fireButtons;
    public TimeController? timeController;
    public AudioSource? music;
    public GameObject? onScreenControls;

    public State state;
    public State stateBeforePause;
    public TileMap tiledMap = null!;
    public Transform[] spawnPoints = [];
    public IReadOnlyList<Sprite> tileDestroySprites = [];
    public List<PlayerController> playerControllers = [];
    public PlayerController? currentPlayer;
    public PathFinding pathFinding = null!;
    public BombMap bombMap = null!;
    public PowerUpMap powerUpMap = null!;
    public double startTime;
    public double playTime;
    public TimeredLevelEnd? timeredLevelEnd;
    public ScreenManager screenManager = null!;
    public Engine.Animation.PanelAnimator? pauseMenuScr;
    public Engine.Animation.PanelAnimator? localPauseMenuScr;
    public Engine.Animation.PanelAnimator? gameOverScr;
    public Engine.Animation.PanelAnimator? loadingScr;
    public Engine.Animation.PanelAnimator? msgScr;
    public MsgScrController? msg;
    public bool msgIsShowing;
    public Multiplayer.NetworkIdentity netView = null!;

    /// <summary>
    /// Bombs and flames still present; because this is a set, a repeated report of the same object
    /// does not distort the count.
    /// </summary>
    private readonly HashSet<BombController> m_BombObjects = [];

    /// <summary>The multiplayer service this match talks through.</summary>
    public IMultiplayerService Network { get; private set; } = null!;

    /// <summary>
    /// Every other type, None included, takes the networked paths.
    /// </summary>
    public static bool IsLocal() => gameType is GameType.Training or GameType.LocalMultiplayer;

    public static bool IsTournament() => gameType == GameType.Tournament;

    public static bool IsVsFriends() => gameType == GameType.VsFriends;

    public static GameType GetGameType() => gameType;

    public static void SetGameType(GameType gType) => gameType = gType;

    /// <summary>
    /// Paused makes this and the three state tests below false, so code guarded by them stands
    /// still during a pause.
    /// </summary>
    public bool IsGameStarted() => state == State.Started;

    public bool IsGameStartedOrEnding() => state is State.Started or State.Ending;

    public bool IsGameStartedOrEnded() => state is State.Started or State.Ending or State.Ended;

    public bool IsGameEnded() => state == State.Ended;

    public int LivePlayersCount()
    {
        // Asked every frame: a plain loop, no enumerator.
        var alive = 0;
        foreach (var player in playerControllers)
        {
            alive += player.IsAlive() ? 1 : 0;
        }
        return alive;
    }

    /// <summary>
    /// The order matters: LoadMap supplies the map size and spawn points used further down, Network
    /// must exist before IsMaster is read from it, and FindMatchEndPanels needs the gameOverScr
    /// found by FindPanels.
    /// </summary>
    protected override void Awake()
    {
        Time.Scale = 1;
        instance = this;
        Network = Multiplayer.Network.Service ??= new OfflineMultiplayerService(Time);
        netView = Network.Allocate(GameObject.Name);
        if (mapNumber == 0)
        {
            mapNumber = 1;
        }
        // The filter lets a failure of map 1 through, since no other map is left to fall back on.
        try
        {
            LoadMap(mapNumber);
        }
        catch (Exception e) when (mapNumber != 1 && e is KeyNotFoundException or InvalidDataException or Engine.Assets.Tmx.TmxFormatException)
        {
            // A broken or missing map must not end the game: play the first map instead.
            Log.Error($"map {mapNumber} cannot be loaded ({e.Message}); playing map 1");
            mapNumber = 1;
            LoadMap(mapNumber);
        }
        var (w, h) = (tiledMap.numTilesWide, tiledMap.numTilesHigh);
        pathFinding = new PathFinding(tiledMap, HasNoCollisionWithTile);
        bombMap = new BombMap(w, h, CreateBomb);
        powerUpMap = new PowerUpMap(w, h, CreatePowerUpItem, Log) { IsMaster = Network.IsMasterClient };
        playerControllers = new List<PlayerController>(spawnPoints.Length);
        // CreateLocalPlayer indexes spawnPoints by player and LoadMap provides four, so a request
        // for 6 becomes 4.
        if (numOfPlayers > 4)
        {
            numOfPlayers = Math.Min(spawnPoints.Length, 4);
        }
        FindPanels();
        FindMatchEndPanels();
        state = State.Initialized;
        Log.Dev("game initialized");
    }

    protected override void Start()
    {
        // The list is static, and currentPlayerInfo can be the same record as in the last match; a
        // leftover entry would make CloseMatchForPlayer skip it.
        closedPlayerInfos.Clear();
        if (IsLocal())
        {
            for (var v = 0; v < numOfPlayers; v++)
            {
                CreateLocalPlayer(v);
            }
        }
        // Local multiplayer marks its avatars in CreateLocalPlayer, so only the other types are
        // marked here.
        if (gameType != GameType.LocalMultiplayer && currentPlayer is not null)
        {
            SetPlayerStartMark(currentPlayer.Transform, null);
        }
        if (MenuController.Settings.MusicIsOn)
        {
            music?.Play();
        }
    }

    protected override void OnDestroy()
    {
        Log.Dev("game destroy");
        // On a scene change the next controller may already have registered itself, so only this
        // one's own registration is removed.
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Dev($"pause menu {paused}");
        // Going to the background quits a match that is not paused, with adverts blocked. Pause
        // does nothing in networked matches, so they quit too.
        if (paused && state != State.Paused)
        {
            QuitToMainMenu(true);
        }
    }

    /// <summary>
    /// Index 0 plays with the shared currentPlayerInfo; the others get new records, as bots in
    /// training or as seats in local multiplayer. For v = 1 the name is "Bot 1" or "Player 2".
    /// </summary>
    private void CreateLocalPlayer(int v)
    {
        var avatar = Runtime.Instantiate(playerTemplate, spawnPoints[v].Position).RequireComponent<PlayerController>();
        if (v == 0)
        {
            avatar.info = currentPlayerInfo;
            currentPlayer = avatar;
        }
        else if (gameType == GameType.Training)
        {
            avatar.info = new PlayerStatsInfo($"Bot {v}", PredefinedSkin(v), "bomb_1", "AI");
            avatar.inputController = new AI.AIPlayerController(avatar);
        }
        else
        {
            avatar.info = new PlayerStatsInfo($"Player {v + 1}", PredefinedSkin(v), "bomb_1", currentPlayerInfo.Country ?? "");
        }
        if (gameType == GameType.LocalMultiplayer)
        {
            avatar.inputController = new InputController(avatar, $"_J{v + 1}");
            SetPlayerStartMark(avatar.Transform, JoystickController.IsSiriRemote(Input, v + 1) ? "controler2" : "controler1");
        }
        avatar.GameObject.Name = avatar.info.Name ?? avatar.GameObject.Name;
    }

    private static string PredefinedSkin(int v) => Customization.CustomSkinModifier.GetPredefinedModifier(v) ?? "";

    public void SetPlayerStartMark(Transform avatar, string? skin)
    {
        var mark = Runtime.Instantiate(startPositionMark, avatar.Position, avatar);
        if (mark.GetComponent<StartMark>() is { } startMark)
        {
            startMark.SetSkin(skin);
        }
    }

    public void AddPlayer(PlayerController avatar)
    {
        // Uses the count before adding: in a match of 4 the first avatar gets 5 and the last gets
        // 2. The id is taken after adding, so it starts at 1.
        avatar.baseOrderInLayer = numOfPlayers - playerControllers.Count + 1;
        playerControllers.Add(avatar);
        avatar.id = playerControllers.Count;
        if (!IsLocal())
        {
            // The room's size can change while players gather, so the target is refreshed on each
            // arrival before the comparison below.
            numOfPlayers = Network.PlayersInRoom;
        }
        if (playerControllers.Count == numOfPlayers)
        {
            StartGame();
        }
        else if (!IsLocal())
        {
            ShowMsg("players_waiting", null, 0);
        }
        avatar.SetBonus(Runtime.Instantiate(bonus));
        Invoke(UpdateHUD, kHudDelay);
    }

    /// <summary>
    /// The panel slot is found by list index, so marking must come before the removal. The match is
    /// closed here because EndGame walks only the avatars still listed.
    /// </summary>
    public void RemovePlayer(PlayerController avatar)
    {
        MarkDeadOnPanel(avatar);
        CloseMatchForPlayer(avatar);
        playerControllers.Remove(avatar);
    }

    public void StartGame()
    {
        state = State.Started;
        startTime = Network.Time;
        if (!IsLocal())
        {
            HideMsg();
        }
        Analytics.AnalyticsController.StartGame(Analytics.AnalyticsController.Of(gameType), mapNumber, playerControllers.Count);
        Ads.AdvertController.Instance?.OnStartGame(gameType);
        Invoke(() => Log.Dev("game started with: " + string.Join(", ", playerControllers.Select(p => $"{p.id}: '{p.info?.Name}'"))), 0.1f);
    }

    protected override void Update()
    {
        playTime = Network.Time - startTime;
        // The cast drops the fraction: with 120 seconds allowed, 45.7 played leaves 75, and zero
        // is reached at 120.
        var remaining = Math.Max(0, playTimeout - (int)playTime);
        // Ended is final for this loop: returning here keeps EndGame from running again on later
        // frames.
        if (state == State.Ended)
        {
            return;
        }
        timeController?.SetTime(remaining);
        if (state == State.Started)
        {
            if (gameType == GameType.LocalMultiplayer && JoystickController.SeatedPlayers(Input) < numOfPlayers)
            {
                ShowMsg("players_left", "menu", 10);
                // There is no return here: the checks below still run, and EndGame follows in this
                // same frame if CheckEnding leaves the state alone.
                state = State.Ended;
            }
            if (remaining == 0)
            {
                // Created once, on the first frame with no time left; later frames only advance
                // it.
                if (timeredLevelEnd is null)
                {
                    timeredLevelEnd = new TimeredLevelEnd(tiledMap, Time, BlockTile);
                    timeredLevelEnd.Begin();
                }
                timeredLevelEnd.Advance();
            }
            ShowSuperBombs();
            CheckEnding();
            if (state == State.Ended)
            {
                EndGame();
            }
        }
        // Also reached in the frame in which CheckEnding sets Ending, so with no bombs or flames
        // left the match ends at once.
        if (state == State.Ending && CheckAllBombsExploded())
        {
            state = State.Ended;
            EndGame();
        }
    }

    /// <summary>
    /// Listed and living avatars are judged separately. With one avatar listed the match is Ended
    /// at once; with two listed and one alive it is only Ending, so that what the remaining bombs
    /// do still counts before EndGame closes the records.
    /// </summary>
    public void CheckEnding()
    {
        if (playerControllers.Count <= 1)
        {
            state = State.Ended;
        }
        else if (LivePlayersCount() <= 1)
        {
            state = State.Ending;
        }
    }

    public bool CheckAllBombsExploded() => m_BombObjects.Count == 0;

    /// <summary>Bombs and flames report here while they exist, so that the end of a match can wait for the last one.</summary>
    internal void TrackBombObject(BombController bomb, bool exists)
    {
        if (exists)
        {
            m_BombObjects.Add(bomb);
        }
        else
        {
            m_BombObjects.Remove(bomb);
        }
    }
}
