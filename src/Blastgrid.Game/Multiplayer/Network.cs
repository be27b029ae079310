namespace Blastgrid.Multiplayer;

/// <summary>The multiplayer service of this process: offline for local matches, a room client online.</summary>
public static class Network
{
    public static IMultiplayerService? Service { get; set; }
}
