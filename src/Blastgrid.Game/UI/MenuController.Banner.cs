using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.UI;

public sealed partial class MenuController
{
    public const float kNotificationSeconds = 3f;
    public static readonly Color kInfoColor = Color.FromHex("#FFFFFFE1");
    public static readonly Color kErrorColor = Color.FromHex("#EE0A0AE1");

    private double m_HideNotificationAt;

    public bool IsNotificationShown => notification is { ActiveSelf: true };

    /// <summary>The message banner: white for information, red for a problem; it hides itself after three seconds.</summary>
    public void ShowNotification(string text, bool info)
    {
        if (notificationBackground is not null)
        {
            notificationBackground.Color = info ? kInfoColor : kErrorColor;
        }
        if (notificationText is not null)
        {
            notificationText.Value = text;
            notificationText.Color = info ? Blastgrid.Scenes.UiFactory.kDarkText : Blastgrid.Scenes.UiFactory.kText;
        }
        notification?.SetActive(true);
        // A later message gets its full three seconds instead of vanishing with the earlier one's timer.
        m_HideNotificationAt = Time.UnscaledSeconds + kNotificationSeconds;
    }

    public void HideNotification() => notification?.SetActive(false);

    public void ShowDialog(string text, Action? yesAction)
    {
        if (dialog is null)
        {
            return;
        }
        dialog.SetTexts(text, null, null);
        dialog.onYesAction = yesAction;
        dialog.Show();
    }

    public void HideDialog() => dialog?.Hide();

    public void ShowActivity(object requester)
    {
        activityScreens.Add(requester);
        activity?.SetActive(true);
    }

    public void HideActivity(object requester)
    {
        activityScreens.Remove(requester);
        if (activityScreens.Count == 0)
        {
            activity?.SetActive(false);
        }
    }

    /// <summary>
    /// Whether the player is logged in to the account server; when not, says why the chosen mode cannot start.
    /// Without an account service no login can be in progress, so every attempt counts as starting one anew.
    /// </summary>
    public bool CheckOnline()
    {
        var message = Localization.Localization.GetDefLocalized("have_to_be_online") + ".\n"
            + Localization.Localization.GetDefLocalized("trying_login_again");
        ShowNotification(message, false);
        return false;
    }
}
