using Blastgrid.Match;
using Blastgrid.Multiplayer;

namespace Blastgrid.UI;

public sealed partial class MenuController
{
    /// <summary>A training match: a fresh map sequence, the player against three bots, loaded behind the loading panel.</summary>
    public void StartTraining()
    {
        LevelController.SetGameType(LevelController.GameType.Training);
        LevelController.numOfPlayers = 4;
        GenerateMapNumbers();
        Network.Service ??= new OfflineMultiplayerService(Runtime.Time);
        Scenes.LoadAsync(LevelController.kLevelScene);
        if (loadingScr is not null)
        {
            screenManager?.OpenPanel(loadingScr);
        }
    }

    // The online modes need a login, which the account service will provide; until then they explain why not.
    public void StartMultiplayer() => CheckOnline();

    public void StartTournament() => CheckOnline();

    public void OpenVsFriendScr() => CheckOnline();
}
