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
    public const int kIndex = LevelController.kLevelScene;

    /// <summary>World units of margin around the map inside the view.</summary>
    private const float kViewMargin = 24;

    public string Name => "Level";

    public void Build(Scene scene)
    {
        var resources = scene.Runtime.Resources;
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        scene.Add(events);

        var canvasObject = new GameObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        var ui = new UiFactory(resources);
        var hud = UiFactory.Node("HUD", canvasObject.Transform).Stretch();
        var clock = Clock(ui, hud);
        var menuButton = MenuButton(ui, hud);
        var controls = UiFactory.Node("OnScreenControls", hud).Stretch();
        controls.GameObject.SetActive(false);
        var panels = UiFactory.Node("Panels", canvasObject.Transform).Stretch();
        panels.GameObject.AddComponent<ScreenManager>();
        PausePanel(ui, panels, "LocalPauseMenuScr");
        PausePanel(ui, panels, "PauseMenuScr");
        GameOverPanel(ui, panels);
        LoadingPanel(ui, panels);
        MessagePanel(ui, panels);
        scene.Add(canvasObject);

        var level = new GameObject("LevelController");
        level.AddComponent<PauseKey>();
        var controller = level.AddComponent<LevelController>();
        controller.playerTemplate = MatchTemplates.Player(resources);
        controller.bombTemplate = MatchTemplates.Bomb(resources);
        controller.powerUpTemplate = MatchTemplates.PowerUp();
        controller.tileDestroyTemplate = MatchTemplates.TileDestroy();
        controller.tileBlockAnim = MatchTemplates.TileBlock();
        controller.graveStone = MatchTemplates.GraveStone();
        controller.startPositionMark = MatchTemplates.StartMark();
        controller.bonus = MatchTemplates.Bonus();
        controller.timeController = clock;
        controller.menuButton = menuButton;
        controller.onScreenControls = controls.GameObject;
        controller.music = level.AddComponent<AudioSource>();
        controller.music.Clip = resources.Load<AudioClip>(SoundCatalog.kMatchMusic);
        controller.music.Loop = true;
        controller.music.Volume = 0.45f;
        scene.Add(level);

        var camera = new GameObject("Main Camera");
        var view = camera.AddComponent<Camera>();
        view.BackgroundColor = Color.FromHex("#10132B");
        var map = controller.tiledMap;
        view.OrthographicSize = map.numTilesHigh * map.tileHeight / 2f + kViewMargin;
        camera.Transform.Position = new Vector3(map.MapWidthInPixels / 2, -map.numTilesHigh * map.tileHeight / 2f, 0);
        scene.Add(camera);
        menuButton.OnClick.AddListener(() => controller.ShowPauseMenu(1));
    }

    private static TimeController Clock(UiFactory ui, RectTransform hud)
    {
        var badge = ui.Image("Clock", hud, "ui_panel", Color.White);
        badge.RectTransform.Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(190, 76), new Vector2(0, 1));
        badge.RaycastTarget = false;
        var icon = ui.Image("Icon", badge.RectTransform, "ui_clock", Color.White);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(44, 44), new Vector2(0, 0.5f));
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

    private static Button MenuButton(UiFactory ui, RectTransform hud)
    {
        var image = ui.Image("MenuButton", hud, "ui_pause", Color.White);
        image.RectTransform.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(72, 72), new Vector2(1, 1));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = ColorBlock.Default with { Normal = Color.White, Highlighted = Color.FromHex("#FFE08F"), Selected = Color.White };
        button.Navigation = Navigation.None;
        return button;
    }

    private static void PausePanel(UiFactory ui, RectTransform panels, string name)
    {
        var panel = ui.Panel(name, panels, new Vector2(460, 420), PanelMotion.Pop, dim: true);
        panel.GameObject.AddComponent<PauseMenuScrController>();
        Heading(panel, GetDefLocalized("pause"));
        ui.Button("ResumeButton", panel.Transform, GetDefLocalized("resume"), new Vector2(0, 60), new Vector2(320, 72), () => LevelController.instance?.HidePauseMenu());
        ui.Button("RestartButton", panel.Transform, GetDefLocalized("restart"), new Vector2(0, -25), new Vector2(320, 72), () => LevelController.instance?.Restart());
        ui.Button("QuitButton", panel.Transform, GetDefLocalized("quit"), new Vector2(0, -110), new Vector2(320, 72), () => LevelController.instance?.QuitToMainMenu());
    }

    private static void GameOverPanel(UiFactory ui, RectTransform panels)
    {
        var panel = ui.Panel("GameOverScr", panels, new Vector2(560, 420), PanelMotion.Pop, dim: true);
        Heading(panel, GetDefLocalized("game_over"));
        ui.Button("RestartButton", panel.Transform, GetDefLocalized("restart"), new Vector2(0, -25), new Vector2(320, 72), () => LevelController.instance?.Restart());
        ui.Button("QuitButton", panel.Transform, GetDefLocalized("quit"), new Vector2(0, -110), new Vector2(320, 72), () => LevelController.instance?.QuitToMainMenu());
    }

    private static void LoadingPanel(UiFactory ui, RectTransform panels)
    {
        var rect = UiFactory.Node("LoadingScr", panels).Stretch();
        rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<PanelAnimator>().Motion = PanelMotion.Fade;
        var shade = ui.Image("Shade", rect, null, new Color(0.06f, 0.07f, 0.16f, 1));
        shade.RectTransform.Stretch();
        var text = UiFactory.Text("Text", rect, GetDefLocalized("loading"), 40, UiFactory.kText);
        text.RectTransform.Stretch();
    }

    private static void MessagePanel(UiFactory ui, RectTransform panels)
    {
        var panel = ui.Panel("MsgScr", panels, new Vector2(640, 360), PanelMotion.Pop, dim: true);
        var controller = panel.GameObject.AddComponent<MsgScrController>();
        var text = UiFactory.Text("Results", panel.Transform, "", 34, UiFactory.kText);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(560, 160));
        var button = ui.Button("Button", panel.Transform, GetDefLocalized("menu"), new Vector2(0, -100), new Vector2(320, 72), () => LevelController.instance?.QuitToMainMenu());
        button.GameObject.AddComponent<AutoPressButton>();
        controller.results = text;
        controller.button = button;
        controller.buttonLabel = button.GameObject.GetComponentInChildren<Text>();
    }

    private static void Heading(PanelAnimator panel, string text)
    {
        var heading = UiFactory.Text("Heading", panel.Transform, text, 44, UiFactory.kText);
        heading.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(420, 60));
    }
}
