using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Scenes.Menu;

/// <summary>The menu scene: backdrop, title, and the main, play and options panels under one screen manager.</summary>
public sealed class MenuSceneBuilder : ISceneBuilder
{
    public const int kIndex = 0;

    public string Name => "Menu";

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#161B3A");
        scene.Add(camera);

        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        scene.Add(events);

        // The canvas is built whole before it joins the scene, so that every component wakes with its references set.
        var canvasObject = new GameObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        var ui = new UiFactory(scene.Runtime.Resources);

        var backdrop = ui.Image("Backdrop", canvasObject.Transform, "ui_backdrop", Color.White);
        backdrop.RectTransform.Stretch();
        backdrop.RaycastTarget = false;
        backdrop.GameObject.AddComponent<MenuBackdrop>();

        var title = UiFactory.Text("Title", canvasObject.Transform, "BLASTGRID", 96, UiFactory.kGold);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(900, 130), new Vector2(0.5f, 1));
        title.Style = title.Style with { Bold = true };
        title.Outline = Color.FromHex("#7A2E00");
        var tagline = UiFactory.Text("Tagline", canvasObject.Transform, "Drop. Dodge. Detonate.", 28, UiFactory.kText);
        tagline.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -168), new Vector2(700, 40), new Vector2(0.5f, 1));

        var panels = UiFactory.Node("Panels", canvasObject.Transform).Stretch();
        panels.AnchoredPosition = new Vector2(0, -70);
        var manager = panels.GameObject.AddComponent<ScreenManager>();
        var menu = panels.GameObject.AddComponent<MenuController>();

        var main = ui.Panel("MainPanel", panels, new Vector2(460, 400));
        var play = ui.Panel("PlayPanel", panels, new Vector2(520, 400), PanelMotion.SlideFromRight);
        var options = ui.Panel("OptionsPanel", panels, new Vector2(520, 400), PanelMotion.SlideFromRight);
        menu.Init(manager, play, options);

        Heading(main, "Main menu");
        ui.Button("PlayButton", main.Transform, "Play", new Vector2(0, 70), new Vector2(320, 72), () => menu.OpenPlay());
        ui.Button("OptionsButton", main.Transform, "Options", new Vector2(0, -15), new Vector2(320, 72), () => menu.OpenOptions());
        ui.Button("QuitButton", main.Transform, "Quit", new Vector2(0, -100), new Vector2(320, 72), () => menu.Quit());

        Heading(play, "Play");
        ui.Button("TrainingButton", play.Transform, "Training", new Vector2(0, 70), new Vector2(360, 72), () => menu.StartTraining());
        ui.Button("OnlineButton", play.Transform, "Online match", new Vector2(0, -15), new Vector2(360, 72), () => menu.ShowNotice("Online play opens soon."));
        ui.Button("BackButton", play.Transform, "Back", new Vector2(0, -100), new Vector2(360, 72), () => menu.Back()).GameObject.AddComponent<BackNav>();

        Heading(options, "Options");
        ui.Toggle("MusicToggle", options.Transform, "Music", new Vector2(0, 80), new Vector2(360, 60), MenuController.Settings.MusicIsOn, menu.SetMusic);
        ui.Toggle("SoundToggle", options.Transform, "Sounds", new Vector2(0, 10), new Vector2(360, 60), MenuController.Settings.SoundsIsOn, menu.SetSounds);
        ui.Button("BackButton", options.Transform, "Back", new Vector2(0, -100), new Vector2(360, 72), () => menu.Back()).GameObject.AddComponent<BackNav>();

        var notice = UiFactory.Text("Notice", canvasObject.Transform, "", 26, UiFactory.kGold);
        notice.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(900, 40), new Vector2(0.5f, 0));
        menu.Notice = notice;

        var hint = UiFactory.Text("Hint", canvasObject.Transform, "Arrows / stick: move    Enter / A: choose    Esc / B: back    F11: fullscreen", 18, new Color(1, 1, 1, 0.6f));
        hint.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(1100, 30), new Vector2(0.5f, 0));

        manager.initiallyOpen = main;
        scene.Add(canvasObject);
    }

    private static void Heading(PanelAnimator panel, string text)
    {
        var heading = UiFactory.Text("Heading", panel.Transform, text, 40, UiFactory.kText);
        heading.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(420, 56));
    }
}
