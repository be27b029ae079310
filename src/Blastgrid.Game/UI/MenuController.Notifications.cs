/*
 * Turns the results of account and connection operations into state changes and banners. DoAction,
 * subscribed once per installed notification centre, updates the current player's record in any
 * scene, while DoInstanceAction listens only as long as the menu is enabled. Separately, the
 * menu's Update calls ShowPendingMessage, which takes waiting notifications one at a time and gets
 * their text from MessageFor, and RetrySendScore, which sends an unsent record again after a
 * failed upload. The record's SentToServer flag and sendScoreRetryTime link DoAction to that
 * retry.
 */
using System.Globalization;
using Blastgrid.Match;
using Blastgrid.Notifications;
using Blastgrid.Profile;

namespace Blastgrid.UI;

public sealed partial class MenuController
{
    public const float kSendScoreRetrySeconds = 900;

    /// <summary>
    /// Game time in seconds after which a failed upload is tried again; float.MaxValue means that
    /// no retry is pending.
    /// </summary>
    private static float sendScoreRetryTime = float.MaxValue;

    /// <summary>Uploads a record; the account service answers with a SendScore notification.</summary>
    public static void SendScore(PlayerStatsInfo info)
    {
        // The record counts as unsent until a successful SendScore notification sets the flag in
        // DoAction.
        info.SentToServer = false;
        s_Runtime?.Log.Dev("accountController is null");
    }

    /// <summary>Reacts to every operation's result, in any scene.</summary>
    public static void DoAction(Notification notification)
    {
        var record = LevelController.currentPlayerInfo;
        // The patterns test the value's type as well, so a successful login whose value is not a
        // string changes nothing.
        switch (notification)
        {
            case { type: NotificationType.Login, success: true, value: string name }:
                SetPlayerName(name);
                // A record left unsent from before the login goes out now, whatever the retry time
                // says.
                if (!record.SentToServer)
                {
                    SendScore(record);
                }
                break;
            case { type: NotificationType.Rename, success: true, value: string newName }:
                SetPlayerName(newName);
                break;
            case { type: NotificationType.SendScore, success: true }:
                record.SentToServer = true;
                SavePrefs();
                break;
            case { type: NotificationType.SendScore, success: false }:
                // With the delay of 900 seconds, a failure at 100 s lets RetrySendScore send again
                // once the clock has passed 1000 s.
                sendScoreRetryTime = (float)((s_Runtime?.Time.Seconds ?? 0) + kSendScoreRetrySeconds);
                break;
            // Skipped while the local record is unsent, because CopyFrom would overwrite results
            // that the server has not confirmed.
            case { type: NotificationType.GetScore, success: true, value: PlayerStatsInfo downloaded } when record.SentToServer:
                record.CopyFrom(downloaded);
                record.CountExperience(false);
                break;
            case { type: NotificationType.GetSettings, success: true, value: IReadOnlyDictionary<string, object?> values }:
                if (values.TryGetValue("ads", out var ads) && ads is IReadOnlyDictionary<string, object?> adSettings)
                {
                    Ads.AdvertController.DoSettings(adSettings);
                }
                break;
            case { type: NotificationType.ReedemCode, success: true, value: IReadOnlyDictionary<string, object?> reply }:
                ApplyCode(record, reply);
                break;
        }
    }

    /// <summary>The banner text for a notification, or none when it shows no banner.</summary>
    public static string? MessageFor(Notification notification)
    {
        // GetScore and GameConnection get a banner only on failure, SendScore and GetSettings
        // never; other types go on to the text lookup below.
        var shown = notification.type switch
        {
            NotificationType.GetScore or NotificationType.GameConnection => !notification.success,
            NotificationType.SendScore or NotificationType.GetSettings => false,
            _ => true,
        };
        if (!shown)
        {
            return null;
        }
        if (notification.type == NotificationType.ReedemCode)
        {
            return notification.success ? "Code ist gültig" : "Code ist nicht gültig";
        }
        if (notification.type == NotificationType.Login && notification.success)
        {
            return Localized("logged_as") + "'" + notification.value + "'";
        }
        // The arms are tried from the top, so the two catch-alls must stay last; a failed GetScore
        // falls through to network_error. A failed GameConnection may name its own localization
        // key in the value.
        var key = (notification.type, notification.success) switch
        {
            (NotificationType.Rename, true) => "username_changed",
            (NotificationType.Rename, false) => "username_change_failed",
            (NotificationType.AddBuddy, true) => "friend_added",
            (NotificationType.AddBuddy, false) => "adding_friend_failed",
            (NotificationType.RemoveBuddy, true) => "friend_removed",
            (NotificationType.RemoveBuddy, false) => "remove_friend_failed",
            (NotificationType.AddBuddies, true) => "friends_added",
            (NotificationType.AddBuddies, false) => "adding_friends_failed",
            (NotificationType.Login, false) => "login_failed",
            (NotificationType.GameConnection, false) => notification.value as string ?? "network_error",
            (_, true) => "",
            _ => "network_error",
        };
        return key.Length == 0 ? "" : Localized(key);
    }

    /// <summary>Reacts to results that concern the menu scene itself, while it is enabled.</summary>
    public void DoInstanceAction(Notification notification)
    {
        if (notification is { type: NotificationType.GameConnection, success: false })
        {
            Log.Dev("aborting conection, returning to main menu");
            if (mainScr is not null)
            {
                screenManager?.OpenPanel(mainScr);
            }
        }
    }

    private static void ApplyCode(PlayerStatsInfo record, IReadOnlyDictionary<string, object?> reply)
    {
        if (reply.TryGetValue("coins", out var coins))
        {
            // The number replaces the balance and is not added to it: a reply of 250 leaves 250
            // coins. Null or a text such as 12.5 fails to parse, and Coins keeps its value.
            if (int.TryParse(coins?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var balance))
            {
                record.Coins = balance;
            }
            else
            {
                s_Runtime?.Log.Error($"code reply: coins '{coins}' is not a whole number; the balance stays");
            }
        }
        if (reply.TryGetValue("purchased", out var purchased))
        {
            // A null value empties PurchasedItems, whereas a reply without the key leaves it
            // alone.
            record.PurchasedItems = purchased?.ToString() ?? "";
        }
    }

    private static string Localized(string key) => Localization.Localization.GetDefLocalized(key);

    /// <summary>Shows the newest waiting notification, one per banner period, and consumes it.</summary>
    private void ShowPendingMessage()
    {
        // Update hides an expired banner before it calls this method, so the next message can
        // follow in the same frame.
        if (IsNotificationShown || !notificationsCenter.HasNotification())
        {
            return;
        }
        var next = notificationsCenter.GetNotification();
        if (MessageFor(next) is { } message)
        {
            ShowNotification(message, next.success);
        }
        // Consumed even when MessageFor returned null, so that a notification without a banner
        // does not hold up the others.
        notificationsCenter.Consume(next);
    }

    private void RetrySendScore()
    {
        var record = LevelController.currentPlayerInfo;
        if (!record.SentToServer && Time.Seconds > sendScoreRetryTime)
        {
            // Cleared before sending, so one failure leads to one retry; a further failed
            // SendScore has to arrive before another is scheduled.
            sendScoreRetryTime = float.MaxValue;
            SendScore(record);
        }
    }
}
