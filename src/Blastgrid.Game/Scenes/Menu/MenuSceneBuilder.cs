/*
 * Assembles the menu scene in one pass: camera, event system, then the canvas with everything on
 * it. ScreenManager and MenuController sit together on the Panels node and connect the rest. The
 * order matters, as each step uses the one before: the overlays fill fields of the menu, the
 * customize screen needs the overlays' dialog, and the main menu needs the finished screens. Only
 * then does the canvas join the scene, followed by the adverts.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Scenes.Sound;
using Blastgrid.UI;

namespace Blastgrid.Scenes.Menu;

/// <summary>
/// The menu scene: backdrop and logo, the player's strip, the main menu and its screens under one screen manager,
/// and the banner, dialog and activity indicator above them.
/// </summary>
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
        var canvasObject = UiFactory.Canvas("Canvas", expand: true);
        var root = canvasObject.RectTransform;
        // One factory, bound to this scene's resources, is passed to all the screen builders.
        var ui = new UiFactory(scene.Runtime.Resources);

        var backdrop = ui.Image("Backdrop", root, "ui_backdrop", Color.White);
        backdrop.RectTransform.Stretch();
        backdrop.RaycastTarget = false;
        backdrop.GameObject.AddComponent<MenuBackdrop>();

        var logo = ui.Image("Logo", root, "ui_logo", Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        logo.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(560, 140), new Vector2(0.5f, 1));
        var tagline = UiFactory.Label("Tagline", root, "tagline", 24, UiFactory.kGold);
        tagline.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(700, 34), new Vector2(0.5f, 1));

        var panels = UiFactory.Node("Panels", root).Stretch();
        // Together with the next line this lowers only the top edge: the area loses 176 units of
        // height and its centre drops by 88, so the bottom stays where it was. The logo above ends
        // at 154. Change both numbers together, keeping the second twice the first.
        panels.AnchoredPosition = new Vector2(0, -88);
        panels.SizeDelta = new Vector2(0, -176);
        var manager = panels.GameObject.AddComponent<ScreenManager>();
        var menu = panels.GameObject.AddComponent<MenuController>();
        menu.screenManager = manager;
        menu.music = MenuMusic(panels.GameObject, scene.Runtime);

        // Placed between two needs: after Panels is on root, so that the overlays lie above the
        // screens, and before the screens, because the customize screen takes the dialog.
        var overlays = new MenuOverlays(ui, root, menu);
        // The customize builder's result is not the panel itself, so the animator is fetched from
        // its game object; the other three return theirs directly.
        var screens = new MainScrBuilder.Screens(
            Settings: SettingsScrBuilder.Build(ui, panels),
            Help: HelpScrBuilder.Build(ui, panels),
            Legal: LegalScrBuilder.Build(ui, panels),
            Customize: CustomizeScrBuilder.Build(panels, ui, manager, overlays.Dialog).GameObject.RequireComponent<Engine.Animation.PanelAnimator>());
        menu.loadingScr = LoadingScr(ui, panels);
        menu.mainScr = MainScrBuilder.Build(ui, panels, menu, manager, screens);

        var hint = UiFactory.Label("Hint", root, "menu_hint", 17, new Color(1, 1, 1, 0.6f));
        hint.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(1100, 26), new Vector2(0.5f, 0));

        // Has to be set before the canvas is added below, since the manager wakes at that point.
        manager.initiallyOpen = menu.mainScr;
        canvasObject.AddComponent<ClickSounds>();
        scene.Add(canvasObject);
        AdvertSetup.Add(scene, manager);
    }

    /// <summary>
    /// Only sets the source up on the given object and makes no call to play it; the menu receives
    /// it through menu.music.
    /// </summary>
    private static AudioSource MenuMusic(GameObject owner, Runtime runtime)
    {
        var music = owner.AddComponent<AudioSource>();
        music.Clip = runtime.Resources.Load<AudioClip>(SoundCatalog.kMenuMusic);
        music.Loop = true;
        music.Volume = 0.55f;
        return music;
    }

    private static Engine.Animation.PanelAnimator LoadingScr(UiFactory ui, RectTransform panels)
    {
        var loading = ui.Panel("LoadingScr", panels, new Vector2(420, 200));
        var text = UiFactory.Label("Text", loading.Transform, "loading", 40, UiFactory.kText);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(360, 60));
        // Placed 40 below the centre, it spans -20 to -60, clear of the text, which ends at 0.
        MenuOverlays.Spinner(ui, loading.Transform, new Vector2(0, -40));
        return loading;
    }
}
