/*
 * Boots the game on a headless host with the assets next to the test binaries, then builds by hand
 * a small menu around the customize screen. The constructor fixes the order: runtime and scenes,
 * player record, UI tree, two steps, and last the opening of the screen. After that a test drives
 * the screen through Choose, Pick, Click and Press, and reads the outcome from Screen, Dialog,
 * Manager or Events. Record and Inventory go through static members, so they show whatever those
 * hold at the moment of the call, not a copy made by the fixture.
 */
using System.Numerics;
using Blastgrid.Analytics;
using Blastgrid.Customization;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.Platform;
using Blastgrid.Engine.UI;
using Blastgrid.Game.Tests.Analytics;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Game.Tests.Profile;
using Blastgrid.Match;
using Blastgrid.Profile;
using Blastgrid.Scenes;
using Blastgrid.Scenes.Menu;
using Blastgrid.UI;

namespace Blastgrid.Game.Tests.Customization;

/// <summary>
/// The customize screen alone on the headless host: a canvas with a main panel to come back to, a yes/no dialog
/// and the screen, opened from the main panel with the record as given.
/// </summary>
internal sealed class CustomizeFixture
{
    private static readonly string s_Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    public CustomizeFixture(int coins = 500, string skin = "", string purchased = "", string bombSkin = "bomb_1", string specialAnim = "")
    {
        // Keys, Log and Events have property initializers, which run before the constructor body,
        // so they can already be handed over here.
        Runtime = new Runtime(new RuntimeOptions
        {
            Resources = new Resources(s_Assets),
            Input = Keys,
            Bindings = InputBindings.Parse(MatchFixture.kBindings, "test bindings"),
            Log = Log,
            Seed = 5,
        });
        Host = new HeadlessHost(Runtime);
        GameScenes.Install(Runtime, SharedArt.Cache, TestCipherKeys.Value, Events);
        AnalyticsController.Init();
        // The values go straight into the shared static record and overwrite all five fields, so
        // nothing an earlier test left in them shows up on this screen.
        var record = LevelController.currentPlayerInfo;
        record.Coins = coins;
        record.Skin = skin;
        record.PurchasedItems = purchased;
        record.BombSkin = bombSkin;
        record.SpecialAnim = specialAnim;
        Build();
        // The main panel has to be the manager's current one before Open, which remembers the
        // current panel as the one to go back to.
        Host.Step(2);
        Open();
    }

    public ScriptedInputSource Keys { get; } = new();
    public Log Log { get; } = new(development: false, console: false);
    public RecordingAnalytics Events { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    /// <summary>
    /// These four are null until Build runs. The constructor calls it before it returns, so a test
    /// does not meet the null.
    /// </summary>
    public ScreenManager Manager { get; private set; } = null!;
    public PanelAnimator Main { get; private set; } = null!;
    public CustomizeScrController Screen { get; private set; } = null!;
    public DialogController Dialog { get; private set; } = null!;

    public PlayerStatsInfo Record => LevelController.currentPlayerInfo;
    public InventoryItems Inventory => InventoryItems.instance!;
    public ListView List => Screen.listView!;
    /// <summary>
    /// Null both when there is no event system and when nothing is selected.
    /// </summary>
    public GameObject? Focused => EventSystem.Of(Runtime)?.CurrentSelected;

    /// <summary>Opens the screen from the main panel, as the main menu's button does, and waits until it takes input.</summary>
    public void Open()
    {
        Manager.OpenPanelRemeberPrevious(Screen.Panel);
        Host.StepSeconds(0.6f);
    }

    /// <summary>
    /// Single throws unless exactly one toggle has the name, such as "hatTab" for "hat".
    /// </summary>
    public Toggle Tab(string category) => Screen.categoryToggles.Single(t => t.Name == category + "Tab");

    /// <summary>Clicks a category tab.</summary>
    public void Choose(string category)
    {
        // Sets the toggle itself instead of sending a pointer click; the step then gives the list
        // a frame to follow.
        Tab(category).IsOn = true;
        Host.Step();
    }

    /// <summary>Clicks the list's cell of an item, scrolling it into view first.</summary>
    public InventoryCellView Pick(int index)
    {
        var cell = Cell(index);
        // Calls the screen's handler directly, so neither the pointer nor the focus plays a part
        // in the choice.
        Screen.OnCellViewSelected(cell);
        Host.Step();
        return cell;
    }

    /// <summary>
    /// Scrolls first because a cell that is out of view may have no view object to return. Calling
    /// this moves the list, even in a plain assertion. An index that still has no view after the
    /// jump throws.
    /// </summary>
    public InventoryCellView Cell(int index)
    {
        List.JumpToDataIndex(index);
        return (InventoryCellView)(List.GetCellAtDataIndex(index) ?? throw new InvalidOperationException($"no cell {index} in view"));
    }

    public void Press(Key key) => Host.Press(Keys, key);

    public void Click(string button) => Host.Click(button);

    private void Build()
    {
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        Runtime.Scenes.Active.Add(events);
        var canvas = UiFactory.Canvas("Canvas");
        var ui = new UiFactory(Runtime.Resources);
        var panels = UiFactory.Node("Panels", canvas.Transform).Stretch();
        Manager = panels.GameObject.AddComponent<ScreenManager>();
        Main = ui.Panel("MainScr", panels, new Vector2(400, 300));
        // The lambda reads Manager and Screen when the button is clicked, so it may be made here,
        // before Screen is assigned.
        ui.Button("CustomizeBtn", Main.Transform, "Customize", Vector2.Zero, new Vector2(240, 60), () => Manager.OpenPanelRemeberPrevious(Screen.Panel));
        Dialog = BuildDialog(ui, canvas.RectTransform);
        Screen = CustomizeScrBuilder.Build(panels, ui, Manager, Dialog);
        Manager.initiallyOpen = Main;
        // The canvas joins the scene last, when dialog, screen and initial panel are wired, so no
        // component in it starts with a missing reference.
        Runtime.Scenes.Active.Add(canvas);
    }

    /// <summary>
    /// The dialog component is added before the buttons because they take its OnYes and OnNo as
    /// their click handlers. Yes sits left of the centre and no right of it, and yes is the default
    /// button.
    /// </summary>
    private static DialogController BuildDialog(UiFactory ui, RectTransform root)
    {
        var box = ui.Image("Dialog", root, "ui_panel", Color.White);
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 240));
        var dialog = box.GameObject.AddComponent<DialogController>();
        dialog.dialogText = UiFactory.Text("DialogText", box.Transform, "", 24, UiFactory.kText);
        var yes = ui.Button("YesButton", box.Transform, "", new Vector2(-100, -70), new Vector2(160, 56), dialog.OnYes);
        // As in the menu, the back key answers no.
        ui.Button("NoButton", box.Transform, "", new Vector2(100, -70), new Vector2(160, 56), dialog.OnNo).GameObject.AddComponent<BackNav>();
        dialog.defaultButton = yes.GameObject;
        return dialog;
    }
}
