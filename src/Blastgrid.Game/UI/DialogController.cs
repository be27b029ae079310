/*
 * Runs a reusable yes/no question: callers set the texts and both actions, then call Show, and
 * OnYes or OnNo closes it again. The actions stay set after an answer, so each use must replace
 * both, or an earlier one runs again.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>The yes/no dialog. It starts hidden; callers fill it, set the actions and show it.</summary>
public sealed class DialogController : Component
{
    public Text? dialogText;
    public Text? yesText;
    public Text? noText;
    public GameObject? defaultButton;
    public Action? onYesAction;
    public Action? onNoAction;

    public void SetTexts(string text, string? yes, string? no)
    {
        if (dialogText is not null)
        {
            dialogText.Value = text;
        }
        if (yesText is not null)
        {
            // A null or empty caption falls back to the localized "yes"; the other button does the
            // same with "no".
            yesText.Value = string.IsNullOrEmpty(yes) ? Localization.Localization.GetDefLocalized("yes") : yes;
        }
        if (noText is not null)
        {
            noText.Value = string.IsNullOrEmpty(no) ? Localization.Localization.GetDefLocalized("no") : no;
        }
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public bool IsShown() => GameObject.ActiveInHierarchy;

    public void OnYes()
    {
        // Hidden before the action runs, so that the action may show the dialog again for a
        // follow-up question.
        Hide();
        onYesAction?.Invoke();
    }

    public void OnNo()
    {
        Hide();
        onNoAction?.Invoke();
    }

    protected override void Awake() => GameObject.SetActive(false);

    protected override void OnEnable() => ScreenManager.SetSelected(defaultButton, false);
}
