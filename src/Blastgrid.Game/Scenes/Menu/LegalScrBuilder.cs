/*
 * Builds the legal panel: a heading, a short text, a line for the address and two buttons, with
 * LegalScrController added first because the open button's click is bound to that instance.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Scenes.Menu;

/// <summary>The legal screen: the licence in short and the way to the full notice.</summary>
public static class LegalScrBuilder
{
    public static PanelAnimator Build(UiFactory ui, RectTransform panels)
    {
        var panel = ui.Panel("LegalScr", panels, new Vector2(720, 440), PanelMotion.SlideFromRight);
        var card = panel.Transform;
        var controller = panel.GameObject.AddComponent<LegalScrController>();
        SettingsScrBuilder.Heading(card, "legal", 160);
        var text = UiFactory.Label("Text", card, "legal_text", 22, UiFactory.kText);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 55), new Vector2(620, 130));
        // Made with Text and an empty string, not with Label and an ident like the paragraph
        // above. The controller keeps the reference, since the address is not known here.
        controller.addressText = UiFactory.Text("Address", card, "", 20, UiFactory.kGold);
        controller.addressText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(620, 32));
        ui.IconButton("OpenBtn", card, "icn_legal", "open_in_browser", new Vector2(0, -90), new Vector2(360, 64), controller.OpenInBrowser);
        SettingsScrBuilder.BackButton(ui, card, new Vector2(0, -165));
        return panel;
    }
}
