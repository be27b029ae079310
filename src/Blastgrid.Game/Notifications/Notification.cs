namespace Blastgrid.Notifications;

/// <summary>The result of one operation: on failure <paramref name="value"/> is the error, on success the result.</summary>
public sealed record Notification(NotificationType type, bool success, object? value)
{
    public override string ToString() => $"{type} {(success ? "succeded" : "failed")}: {value}";
}
