namespace Blastgrid.Notifications;

/// <summary>
/// Results of operations that finish at any time: every subscriber hears of one at once, and it waits in the
/// list until a menu has shown it.
/// </summary>
public sealed class NotificationsCenter
{
    private readonly List<Notification> notifications = [];

    public event Action<Notification>? onNotification;

    public void AddNotification(Notification notification)
    {
        notifications.Add(notification);
        onNotification?.Invoke(notification);
    }

    public bool HasNotification() => notifications.Count > 0;

    /// <summary>The newest pending notification; it stays pending until consumed.</summary>
    public Notification GetNotification() => notifications[^1];

    public void Consume(Notification notification)
    {
        var index = notifications.FindLastIndex(n => ReferenceEquals(n, notification));
        if (index >= 0)
        {
            notifications.RemoveAt(index);
        }
    }
}
