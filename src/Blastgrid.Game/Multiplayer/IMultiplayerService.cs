namespace Blastgrid.Multiplayer;

/// <summary>
/// What the match needs of the room-based multiplayer service. Training and local matches run on the offline
/// implementation; online play puts a client of the room server behind the same calls.
/// </summary>
public interface IMultiplayerService
{
    /// <summary>Offline: no room, everything happens on this device.</summary>
    bool OfflineMode { get; }

    /// <summary>The room's shared clock in seconds.</summary>
    double Time { get; }

    /// <summary>This device chooses drops and destroys lying power-ups for the room.</summary>
    bool IsMasterClient { get; }

    /// <summary>Round trip to the server in milliseconds.</summary>
    int Ping { get; }

    int PlayersInRoom { get; }

    /// <summary>A new network identity for an object, owned by this device.</summary>
    NetworkIdentity Allocate(string name);

    /// <summary>Whether this device decides about the object.</summary>
    bool IsMine(NetworkIdentity identity);

    /// <summary>Sends a remote call on an identity to the other players of the room.</summary>
    void Rpc(NetworkIdentity identity, string method, RpcTarget target, params object[] arguments);

    /// <summary>Forgets the remote calls the room keeps buffered for an identity.</summary>
    void RemoveRpcs(NetworkIdentity identity);
}

public enum RpcTarget
{
    Others,
    AllViaServer,
}

/// <summary>A network identity: the handle remote calls travel on, and its owner.</summary>
public sealed record NetworkIdentity(int ViewId, int OwnerId, string Name);
