using Blastgrid.Engine;

namespace Blastgrid.Multiplayer;

/// <summary>The service of local matches: the clock is game time, this device is master and owns everything, calls go nowhere.</summary>
public sealed class OfflineMultiplayerService(GameTime time) : IMultiplayerService
{
    private const int kLocalPlayer = 1;
    private int m_NextViewId = 1;

    public bool OfflineMode => true;
    public double Time => time.Seconds;
    public bool IsMasterClient => true;
    public int Ping => 0;
    public int PlayersInRoom => 1;

    public NetworkIdentity Allocate(string name) => new(m_NextViewId++, kLocalPlayer, name);

    public bool IsMine(NetworkIdentity identity) => true;

    public void Rpc(NetworkIdentity identity, string method, RpcTarget target, params object[] arguments)
    {
    }

    public void RemoveRpcs(NetworkIdentity identity)
    {
    }
}
