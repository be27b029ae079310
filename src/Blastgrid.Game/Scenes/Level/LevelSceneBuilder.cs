/*
 * Assembles the level scene in code: Build creates the objects, connects them to one another and
 * adds them to the scene. The private helpers each make one part of the canvas or scene, and
 * return a component where Build has to pass it on. The canvas is built before the
 * LevelController, so the panels' buttons look up LevelController.instance only when pressed and
 * do nothing while it is null. The camera's size and position come from the controller's map, so
 * the camera is made after the controller. Panel texts are localized once, while the scene is
 * being built.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Match;
using Blastgrid.Scenes.Sound;
using Blastgrid.UI;
using static Blastgrid.Localization.Localization;

namespace Blastgrid.Scenes.Level;

/// <summary>
/// The level scene: the camera over the map, the match controller with its templates, the clock and menu button,
/// and the pause, results, loading and message panels under one screen manager.
/// </summary>
public sealed class LevelSceneBuilder : ISceneBuilder
{
    /// <summary>
    /// Taken from LevelController, so the scene's index is defined in one place.
    /// </summary>
    public const int kIndex = LevelController.kLevelScene;

    /// <summary>World units of margin around the map inside the view.</summary>
    private const float kViewMargin = 24;

    public string Name => "Level";

    /// <summary>
    /// The clock, menu button and on-screen controls must exist before the controller that receives
    /// them. The controller's templates, references and music are all set before its object is
    /// added to the scene, so keep new assignments above that call.
    /// </summary>
    public void Build(Scene scene)
    {
        var resources = scene.Runtime.Resources;
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        scene.Add(events);

        // The match's panels are laid out for a fixed height; wider windows only widen the canvas.
        var canvasObject = UiFactory.Canvas("Canvas", matchWidthOrHeight: 1);
        var ui = new UiFactory(resources);
        var hud = UiFactory.Node("HUD", canvasObject.Transform).Stretch();
        hud.GameObject.AddComponent<SafeArea>();
        PlayerPanel(ui, hud, resources);
        var clock = Clock(ui, hud);
        var menuButton = MenuButton(ui, hud);
        var controls = UiFactory.Node("OnScreenControls", hud).Stretch();
        // The container starts switched off and has no children yet. The controller gets the same
        // object below, which leaves showing it to the match code.
        controls.GameObject.SetActive(false);
        var panels = UiFactory.Node("Panels", canvasObject.Transform).Stretch();
        // The manager sits on the parent of the panels, so each panel built below becomes a child
        // of the object that carries it.
        panels.GameObject.AddComponent<ScreenManager>();
        // Two pause panels with the same contents and different names. Code that opens one has to
        // use the exact name, so a rename here must be matched there.
        PausePanel(ui, panels, "LocalPauseMenuScr");
        PausePanel(ui, panels, "PauseMenuScr");
        // AvatarCamera runs first, as an argument, and adds its own object to the scene. The
        // results panel then gets the camera it returns.
        GameOverPanel(ui, panels, AvatarCamera(scene), resources);
        LoadingPanel(ui, panels);
        MessagePanel(ui, panels);
        scene.Add(canvasObject);

        var level = new GameObject("LevelController");
        level.AddComponent<PauseKey>();
        var controller = level.AddComponent<LevelController>();
        // These calls only create the templates. The objects, and the sprites and sounds they
        // load, are made when a template's function runs.
        controller.playerTemplate = MatchTemplates.Player(resources);
        controller.bombTemplate = MatchTemplates.Bomb(resources);
        controller.powerUpTemplate = MatchTemplates.PowerUp();
        controller.tileDestroyTemplate = MatchTemplates.TileDestroy();
        controller.tileBlockAnim = MatchTemplates.TileBlock();
        controller.graveStone = MatchTemplates.GraveStone();
        controller.startPositionMark = MatchTemplates.StartMark();
        controller.bonus = MatchTemplates.Bonus();
        controller.avatarTemplate = MatchTemplates.PanelAvatar();
        controller.timeController = clock;
        controller.menuButton = menuButton;
        controller.onScreenControls = controls.GameObject;
        controller.music = level.AddComponent<AudioSource>();
        // The clip, loop flag and volume are only prepared here; nothing in this method starts the
        // music.
        controller.music.Clip = resources.Load<AudioClip>(SoundCatalog.kMatchMusic);
        controller.music.Loop = true;
        controller.music.Volume = 0.45f;
        scene.Add(level);

        var camera = new GameObject("Main Camera");
        var view = camera.AddComponent<Camera>();
        view.BackgroundColor = Color.FromHex("#10132B");
        // Draws every layer except the avatar picture's. With layer 8, 1 << 8 is 256, and the
        // complement clears just that bit, so the winner's copy stays out of the match view.
        view.CullingMask = ~(1 << MatchTemplates.kAvatarPictureLayer);
        var map = controller.tiledMap;
        // The orthographic size is half the view's height, hence the division by two. For example,
        // 11 rows of 48 units are 528 high, so the size is 264 + 24 = 288 and the margin shows
        // both above and below the map.
        view.OrthographicSize = map.numTilesHigh * map.tileHeight / 2f + kViewMargin;
        // The scaling rule's reference size is the view that just holds the map with its margin.
        camera.AddComponent<CameraScaler>().referenceSize = view.OrthographicSize;
        // Centres the view on the map. Rows run downwards from y = 0 while y grows upwards, so the
        // vertical centre is negative: -264 for 11 rows of 48 units.
        camera.Transform.Position = new Vector3(map.MapWidthInPixels / 2, -map.numTilesHigh * map.tileHeight / 2f, 0);
        scene.Add(camera);
        // Connected here and not in MenuButton, because the handler needs the controller, which
        // does not exist yet when the button is made. It holds this controller directly instead of
        // going through the static instance.
        menuButton.OnClick.AddListener(() => controller.ShowPauseMenu(1));
    }

    /// <summary>
    /// The parts are laid out from the badge's left edge: icon 14 to 58, minutes 66 to 110, colon
    /// 110 to 126, seconds 126 to 182, inside a width of 190. Widening one part means moving those
    /// to its right.
    /// </summary>
    private static TimeController Clock(UiFactory ui, RectTransform hud)
    {
        var badge = ui.Image("Clock", hud, "ui_panel", Color.White);
        // The arguments are anchor, offset, size and pivot. With anchor and pivot both at the top
        // left, the badge's own corner lies 24 units in from the HUD's left and top edges.
        badge.RectTransform.Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(190, 76), new Vector2(0, 1));
        badge.RaycastTarget = false;
        var icon = ui.Image("Icon", badge.RectTransform, "ui_clock", Color.White);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(44, 44), new Vector2(0, 0.5f));
        // Minutes are aligned to their end and seconds to their start, so both sit close to the
        // colon however wide their digits are. The texts "2" and "00" are only what shows until
        // TimeController writes to them.
        var min = UiFactory.Text("Min", badge.RectTransform, "2", 40, UiFactory.kGold, TextAlign.End);
        min.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(66, 0), new Vector2(44, 56), new Vector2(0, 0.5f));
        var separator = UiFactory.Text("Separator", badge.RectTransform, ":", 40, UiFactory.kGold);
        separator.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(110, 2), new Vector2(16, 56), new Vector2(0, 0.5f));
        var sec = UiFactory.Text("Sec", badge.RectTransform, "00", 40, UiFactory.kGold, TextAlign.Start);
        sec.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(126, 0), new Vector2(56, 56), new Vector2(0, 0.5f));
        var clock = badge.GameObject.AddComponent<TimeController>();
        clock.minText = min;
        clock.secText = sec;
        return clock;
    }

    /// <summary>
    /// Returns the button without a click handler; Build adds it once the controller exists.
    /// </summary>
    private static Button MenuButton(UiFactory ui, RectTransform hud)
    {
        var image = ui.Image("MenuButton", hud, "ui_pause", Color.White);
        image.RectTransform.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(72, 72), new Vector2(1, 1));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // Normal and selected share the same white, so a selected button looks no different from
        // an idle one; only highlighting tints it.
        button.Colors = ColorBlock.Default with { Normal = Color.White, Highlighted = Color.FromHex("#FFE08F"), Selected = Color.White };
        // Keeps directional navigation from moving the focus to or from this button, so the
        // pointer is the way to press it.
        button.Navigation = Navigation.None;
        return button;
    }

    /// <summary>
    /// Builds one pause panel under the given name. The buttons are 72 high and 85 apart, at 60,
    /// -25 and -110, which leaves gaps of 13 between them.
    /// </summary>
    private static void PausePanel(UiFactory ui, RectTransform panels, string name)
    {
        var panel = ui.Panel(name, panels, new Vector2(460, 420), PanelMotion.Pop, dim: true);
        panel.GameObject.AddComponent<PauseMenuScrController>();
        Heading(panel, GetDefLocalized("pause"));
        // The controller is looked up at the moment of the click, since none exists while the
        // panel is being built.
        ui.Button("ResumeButton", panel.Transform, GetDefLocalized("resume"), new Vector2(0, 60), new Vector2(320, 72), () => LevelController.instance?.HidePauseMenu());
        ui.Button("RestartButton", panel.Transform, GetDefLocalized("restart"), new Vector2(0, -25), new Vector2(320, 72), () => LevelController.instance?.Restart());
        ui.Button("QuitButton", panel.Transform, GetDefLocalized("quit"), new Vector2(0, -110), new Vector2(320, 72), () => LevelController.instance?.QuitToMainMenu());
    }

    /// <summary>Far outside the map, the camera that draws the winner's avatar copy for the results panel; off until the panel shows.</summary>
    private static Camera AvatarCamera(Scene scene)
    {
        var camera = new GameObject("AvatarCamera");
        // The match camera hides the copy by its layer; the distance also keeps the figure far
        // from anything standing on the map.
        camera.Transform.Position = new Vector3(-20000, 20000, 0);
        var view = camera.AddComponent<Camera>();
        // Half the view's height, so 108 units are visible. The figure's offset in
        // MatchTemplates.WinnerAvatar is matched to this size; change the two together.
        view.OrthographicSize = 54;
        view.BackgroundColor = Color.Clear;
        // The exact counterpart of the main camera's mask: only objects whose layer is
        // kAvatarPictureLayer are drawn into this picture.
        view.CullingMask = 1 << MatchTemplates.kAvatarPictureLayer;
        // Drawn first: its texture is ready when the window's cameras and panels draw.
        view.Depth = -10;
        // GameOverScrController receives this camera, and so has the reference it needs to switch
        // it on.
        view.Enabled = false;
        scene.Add(camera);
        return view;
    }

    /// <summary>
    /// Fills the results panel and gives its controller every part that depends on the match:
    /// title, winner's picture, four result lines and the restart button. The quit button needs no
    /// reference, as its action is complete here.
    /// </summary>
    private static void GameOverPanel(UiFactory ui, RectTransform panels, Camera avatarCamera, Engine.Assets.Resources resources)
    {
        var panel = ui.Panel("GameOverScr", panels, new Vector2(1000, 600), PanelMotion.Pop, dim: true);
        var results = panel.GameObject.AddComponent<GameOverScrController>();
        results.avatarCamera = avatarCamera;
        results.playerAvatar = MatchTemplates.WinnerAvatar(resources);
        var title = UiFactory.Text("Title", panel.Transform, GetDefLocalized("game_over"), 56, UiFactory.kGold);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 238), new Vector2(900, 76));
        title.Outline = new Color(0.08f, 0.06f, 0.16f, 0.9f);
        results.title = title;

        var backdrop = ui.Image("WinnerBackdrop", panel.Transform, "ui_winner_backdrop", Color.White);
        backdrop.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-330, 10), new Vector2(256, 288));
        var picture = UiFactory.Node("WinnerAvatar", backdrop.RectTransform).Stretch(6);
        picture.GameObject.AddComponent<RawImage>().RaycastTarget = false;
        // Must be the same camera as results.avatarCamera; otherwise the controller would handle
        // one camera while the panel showed the picture of another.
        picture.GameObject.AddComponent<CameraToRawImage>().sourceCamera = avatarCamera;

        var xpHeader = UiFactory.Text("XpHeader", panel.Transform, GetDefLocalized("experience"), 22, UiFactory.kText);
        // The headers are children of the panel, not of the lines, so their x repeats the lines'
        // layout: 160 for the line plus 110 for its experience column gives 270, and 160 plus 245
        // gives 405. Move them together with ResultLine's columns.
        xpHeader.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(270, 160), new Vector2(130, 30));
        var coinsHeader = UiFactory.Text("CoinsHeader", panel.Transform, GetDefLocalized("coins"), 22, UiFactory.kText);
        coinsHeader.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(405, 160), new Vector2(130, 30));
        results.resultLineControllers = new ResultLineController[4];
        for (var k = 0; k < 4; k++)
        {
            // Lines are 68 high and 76 apart, which leaves gaps of 8: their centres are at y =
            // 110, 34, -42 and -118. The last one ends at -152, above the buttons, whose top edge
            // is at -200.
            results.resultLineControllers[k] = ResultLine(ui, panel.Transform, k, new Vector2(160, 110 - k * 76));
        }

        var restart = ui.Button("RestartButton", panel.Transform, GetDefLocalized("restart"), new Vector2(-160, -236), new Vector2(280, 72), () => LevelController.instance?.Restart());
        var autoPress = restart.GameObject.AddComponent<AutoPressButton>();
        // Starts disabled, so the restart button does not press itself merely because the panel
        // was built. The controller keeps the reference for enabling it.
        autoPress.Enabled = false;
        results.restartButton = restart;
        results.restartButtonAutoPress = autoPress;
        ui.Button("QuitButton", panel.Transform, GetDefLocalized("quit"), new Vector2(160, -236), new Vector2(280, 72), () => LevelController.instance?.QuitToMainMenu());
    }

    /// <summary>One player's line: rank, name, round wins (tournaments), experience and coins.</summary>
    private static ResultLineController ResultLine(UiFactory ui, Transform parent, int index, Vector2 position)
    {
        // Even indices get the stronger tint, so the four lines alternate between alpha 0.08 and
        // 0.04. Names count from one: index 0 becomes "ResultLine1".
        var line = ui.Image($"ResultLine{index + 1}", parent, null, new Color(1, 1, 1, index % 2 == 0 ? 0.08f : 0.04f));
        line.RectTransform.Place(new Vector2(0.5f, 0.5f), position, new Vector2(620, 68));
        var controller = line.GameObject.AddComponent<ResultLineController>();
        var rank = ui.Image("Rank", line.RectTransform, null, Color.White);
        rank.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(56, 56), new Vector2(0, 0.5f));
        rank.PreserveAspect = true;
        controller.rank = rank;
        var name = UiFactory.Text("Name", line.RectTransform, "", 30, UiFactory.kText, TextAlign.Start);
        name.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(200, 56), new Vector2(0, 0.5f));
        controller.name = name;
        var wins = ui.Image("Wins", line.RectTransform, null, Color.White);
        wins.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-2, 0), new Vector2(96, 32));
        wins.PreserveAspect = true;
        // Hidden by default, so a match without round wins needs no extra step.
        wins.GameObject.SetActive(false);
        controller.wins = wins;
        var xp = UiFactory.Text("Xp", line.RectTransform, "", 28, UiFactory.kText);
        xp.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(110, 0), new Vector2(130, 56));
        controller.xp = xp;
        var coins = UiFactory.Text("Coins", line.RectTransform, "", 28, UiFactory.kText);
        coins.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(245, 0), new Vector2(130, 56));
        controller.coins = coins;
        return controller;
    }

    /// <summary>
    /// The players' panel: two slots in a column on each side of the map, in player order the corners where the
    /// players start (top left, top right, bottom left, bottom right).
    /// </summary>
    private static void PlayerPanel(UiFactory ui, RectTransform hud, Engine.Assets.Resources resources)
    {
        var root = UiFactory.Node("PlayerPanel", hud).Stretch();
        var left = Column(root, "LeftPanel", 0);
        var right = Column(root, "RightPanel", 1);
        var panel = root.GameObject.AddComponent<PlayerPanelController>();
        // A strip that cannot be loaded gives a null sprite here, which PlayerSlot accepts, so the
        // panel is still built.
        var dead = resources.Load<SpriteStrip>("grave_loop")?.Frames[0];
        var superBomb = resources.Load<SpriteStrip>("powerup_6")?.Frames[0];
        panel.slots = new Transform[4];
        for (var k = 0; k < 4; k++)
        {
            // Parity picks the column and the half picks the height: 0 is top left, 1 top right, 2
            // bottom left, 3 bottom right. Slots are 250 high with tops at -120 and -400, so 30
            // units stay free between them.
            panel.slots[k] = PlayerSlot(ui, k % 2 == 0 ? left : right, k, k < 2 ? -120 : -400, dead, superBomb);
        }
    }

    /// <summary>
    /// A side of 0 gives the left column and 1 the right one. Using the same value for anchor and
    /// pivot makes the column grow inwards from its edge of the screen.
    /// </summary>
    private static RectTransform Column(RectTransform parent, string name, float side)
    {
        var column = UiFactory.Node(name, parent);
        column.AnchorMin = new Vector2(side, 0);
        column.AnchorMax = new Vector2(side, 1);
        column.Pivot = new Vector2(side, 0.5f);
        column.AnchoredPosition = Vector2.Zero;
        // The anchors already span the parent's full height, so a height of 0 here means no
        // difference from the parent, not an empty column. The width of 250 leaves 25 units on
        // either side of a 200 wide slot.
        column.SizeDelta = new Vector2(250, 0);
        column.GameObject.AddComponent<GamePanelScaler>();
        return column;
    }

    /// <summary>A slot's children before set-up: death marker, rank, super-bomb indicator, then the name.</summary>
    private static Transform PlayerSlot(UiFactory ui, RectTransform column, int index, float top, Sprite? dead, Sprite? superBomb)
    {
        var slot = ui.Image($"Slot{index + 1}", column, "ui_panel", Color.White);
        slot.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(200, 250), new Vector2(0.5f, 1));
        slot.RaycastTarget = false;
        var marker = ui.Image("Dead", slot.RectTransform, null, Color.White);
        marker.Sprite = dead;
        marker.PreserveAspect = true;
        marker.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(130, 130), new Vector2(0.5f, 1));
        var rank = ui.Image("Rank", slot.RectTransform, null, Color.White);
        rank.PreserveAspect = true;
        rank.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(-38, 14), new Vector2(56, 56), new Vector2(0.5f, 0));
        var bomb = ui.Image("SuperBomb", slot.RectTransform, null, Color.White);
        bomb.Sprite = superBomb;
        bomb.PreserveAspect = true;
        bomb.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(38, 14), new Vector2(56, 56), new Vector2(0.5f, 0));
        var name = UiFactory.Text("Name", slot.RectTransform, "", 24, UiFactory.kText);
        name.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 74), new Vector2(176, 34), new Vector2(0.5f, 0));
        // Display only: like the slot's background, these images must not catch pointer input.
        foreach (var graphic in (Graphic[])[marker, rank, bomb])
        {
            graphic.RaycastTarget = false;
        }
        return slot.Transform;
    }

    /// <summary>
    /// Made by hand because it covers its whole parent, whereas ui.Panel takes a fixed size. It
    /// therefore adds its own CanvasGroup and PanelAnimator.
    /// </summary>
    private static void LoadingPanel(UiFactory ui, RectTransform panels)
    {
        var rect = UiFactory.Node("LoadingScr", panels).Stretch();
        rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<PanelAnimator>().Motion = PanelMotion.Fade;
        // Alpha 1 hides the scene completely. The shade is added before the text, which has to
        // show on top of it.
        var shade = ui.Image("Shade", rect, null, new Color(0.06f, 0.07f, 0.16f, 1));
        shade.RectTransform.Stretch();
        var text = UiFactory.Text("Text", rect, GetDefLocalized("loading"), 40, UiFactory.kText);
        text.RectTransform.Stretch();
    }

    /// <summary>
    /// The message starts empty, and the controller gets both the text and the button's label, so
    /// the same panel can serve different messages.
    /// </summary>
    private static void MessagePanel(UiFactory ui, RectTransform panels)
    {
        var panel = ui.Panel("MsgScr", panels, new Vector2(640, 360), PanelMotion.Pop, dim: true);
        var controller = panel.GameObject.AddComponent<MsgScrController>();
        var text = UiFactory.Text("Results", panel.Transform, "", 34, UiFactory.kText);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(560, 160));
        var button = ui.Button("Button", panel.Transform, GetDefLocalized("menu"), new Vector2(0, -100), new Vector2(320, 72), () => LevelController.instance?.QuitToMainMenu());
        // Unlike the one on the results panel, this component is not disabled after it is added.
        button.GameObject.AddComponent<AutoPressButton>();
        controller.results = text;
        controller.button = button;
        // Finds the label that ui.Button created below the button, as the factory returns only the
        // button itself.
        controller.buttonLabel = button.GameObject.GetComponentInChildren<Text>();
    }

    /// <summary>
    /// Placed for the pause panel: it spans y = 120 to 180, below that panel's top edge at 210 and
    /// above the first button, which ends at 96.
    /// </summary>
    private static void Heading(PanelAnimator panel, string text)
    {
        var heading = UiFactory.Text("Heading", panel.Transform, text, 44, UiFactory.kText);
        heading.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(420, 60));
    }
}
