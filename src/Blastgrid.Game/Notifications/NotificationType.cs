namespace Blastgrid.Notifications;

/// <summary>The account and matchmaking operations whose results reach the menus.</summary>
public enum NotificationType
{
    Login,
    Rename,
    SendScore,
    AddBuddy,
    RemoveBuddy,
    AddBuddies,
    GetScore,
    GameConnection,
    GetSettings,
    ReedemCode,
}
