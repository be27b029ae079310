/*
 * Fills the message panel for each use: SetText writes the message and the button label, then
 * configures the button's AutoPressButton component if it has one.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>The one-button message panel; its button may press itself after a countdown.</summary>
public sealed class MsgScrController : Component
{
    public Text? results;
    public Button? button;
    public Text? buttonLabel;

    public void SetText(string text, string? buttonText, bool autoPressButton, int time)
    {
        if (results is not null)
        {
            results.Value = text;
        }
        var label = string.IsNullOrEmpty(buttonText) ? Localization.Localization.GetDefLocalized("cancel") : buttonText;
        if (buttonLabel is not null)
        {
            buttonLabel.Value = label;
        }
        if (button?.GetComponent<AutoPressButton>() is { } autoPress)
        {
            // Time and label are set before the switch, so a countdown being turned on has this
            // message's values; passing false turns off one left on by an earlier message.
            autoPress.time = time;
            autoPress.SetBaseText(label);
            autoPress.Enabled = autoPressButton;
        }
    }
}
