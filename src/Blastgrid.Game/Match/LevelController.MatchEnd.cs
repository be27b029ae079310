using Blastgrid.Engine;
using Blastgrid.Profile;

namespace Blastgrid.Match;

// The end of a match: closing every player's match, counting it, the results panel; and the players' panel meanwhile.
public sealed partial class LevelController
{
    private const float kGameOverDelay = 1f;
    private const float kHudDelay = 0.1f;

    public Template? avatarTemplate;
    public GameOverScrController? results;
    public PlayerPanelController? playerPanelController;

    private void FindMatchEndPanels()
    {
        results = gameOverScr?.GetComponent<GameOverScrController>();
        playerPanelController = Scenes.FindObjectOfType<PlayerPanelController>(includeInactive: true);
    }

    /// <summary>Turns an avatar's kills, power-ups and end into its record's match experience, once per record and match.</summary>
    public void CloseMatchForPlayer(PlayerController avatar)
    {
        if (avatar.info is not { } info)
        {
            return;
        }
        if (closedPlayerInfos.Contains(info))
        {
            if (Log.IsDevelopment)
            {
                Log.Warning("CloseMatchForPlayer called twise for " + info.Name);
            }
            return;
        }
        closedPlayerInfos.Add(info);
        Log.Dev("closing match for player " + info.Name);
        info.CloseMatch(avatar.GetEnd(), avatar.kills, avatar.activity);
    }

    /// <summary>
    /// The match is over: every player's match is closed and counted, the winners being all who share the best match
    /// experience; the results panel is filled, the profile saved, and the panel opens a second later.
    /// </summary>
    public void EndGame()
    {
        Invoke(ShowGameOver, kGameOverDelay);
        if (currentPlayer is not null)
        {
            CloseMatchForPlayer(currentPlayer);
        }
        foreach (var avatar in playerControllers.ToArray())
        {
            CloseMatchForPlayer(avatar);
        }
        // OrderBy is stable: equal experience keeps the order in which the matches were closed.
        var sorted = closedPlayerInfos.OrderByDescending(info => info.LastMatchExperience).ToList();
        var best = sorted.Count > 0 ? sorted[0].LastMatchExperience : 0;
        var rankBefore = currentPlayerInfo.Rank;
        foreach (var info in sorted)
        {
            info.AddMatch(info.LastMatchExperience == best, !IsLocal());
        }
        var won = results?.ShowResults(sorted, currentPlayerInfo) ?? false;
        UI.MenuController.SendScore(currentPlayerInfo);
        UI.MenuController.SavePrefs();
        Ads.AdvertController.Instance?.OnEndGame(gameType);
        var reported = Analytics.AnalyticsController.Of(gameType);
        Analytics.AnalyticsController.EndGame(reported, mapNumber, won, playerControllers.Count, currentPlayerInfo.Experience, playTime);
        if (currentPlayerInfo.Rank != rankBefore)
        {
            Analytics.AnalyticsController.PlayerPromoted(currentPlayerInfo.Rank.ToString().ToLowerInvariant());
        }
    }

    public void ShowGameOver()
    {
        SetMenuButtonUsable(false);
        if (gameOverScr is not null)
        {
            screenManager.OpenPanel(gameOverScr);
        }
        ShowControls(false);
    }

    /// <summary>Fills slot k of the players' panel with the k-th listed avatar; slots already filled stay.</summary>
    public void UpdateHUD()
    {
        if (playerPanelController is null)
        {
            return;
        }
        for (var k = 0; k < playerControllers.Count; k++)
        {
            playerPanelController.SetPlayer(k, playerControllers[k]);
        }
    }

    private void ShowSuperBombs()
    {
        if (playerPanelController is null)
        {
            return;
        }
        for (var k = 0; k < playerControllers.Count; k++)
        {
            playerPanelController.SetPlayerSuperBomb(k, playerControllers[k].powerUps.HasSuperBomb());
        }
    }

    private void MarkDeadOnPanel(PlayerController avatar)
    {
        var index = playerControllers.IndexOf(avatar);
        if (index >= 0)
        {
            playerPanelController?.SetPlayerDead(index);
        }
    }
}
