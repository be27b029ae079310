/*
 * Switches the level's panels through one ScreenManager and keeps the match state, the time scale,
 * the menu button and the touch controls in step with them. FindPanels must run first, because the
 * other methods use the references it stores. Opening the pause menu or a message disables the
 * menu button and hides the controls; closing it reverses both. Quitting and restarting open the
 * loading panel, report to adverts and analytics, and load a scene half a second later.
 */
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Match;

// Pause, messages, quitting and restarting.
public sealed partial class LevelController
{
    private const float kSceneLoadDelay = 0.5f;

    /// <summary>
    /// Only the screen manager is mandatory: a panel missing under it leaves its field null, and
    /// the callers then skip opening it.
    /// </summary>
    private void FindPanels()
    {
        screenManager = Scenes.FindObjectOfType<ScreenManager>(includeInactive: true)
            ?? throw new InvalidOperationException("the level scene has no screen manager");
        PanelAnimator? Panel(string name) => screenManager.Transform.Find(name)?.GameObject.GetComponent<PanelAnimator>();
        pauseMenuScr = Panel("PauseMenuScr");
        localPauseMenuScr = Panel("LocalPauseMenuScr");
        gameOverScr = Panel("GameOverScr");
        loadingScr = Panel("LoadingScr");
        msgScr = Panel("MsgScr");
        msg = msgScr?.GetComponent<MsgScrController>();
    }

    /// <summary>
    /// Opens the panel only; state and time scale are not changed here, although HidePauseMenu does
    /// call UnPause.
    /// </summary>
    public void ShowPauseMenu(float speed)
    {
        SetMenuButtonUsable(false);
        var panel = IsLocal() ? localPauseMenuScr : pauseMenuScr;
        if (panel is not null)
        {
            screenManager.OpenPanel(panel, speed);
        }
        ShowControls(false);
    }

    public void HidePauseMenu()
    {
        SetMenuButtonUsable(true);
        UnPause();
        screenManager.CloseCurrent();
        ShowControls(true);
        // The flag outlives the pause menu, so a message that was up before it is put back, with
        // the waiting text.
        if (msgIsShowing)
        {
            ShowMsg("players_waiting", null, 0);
        }
    }

    /// <summary>Opens or closes the pause panel, as Escape and a controller's start button do.</summary>
    public void TogglePauseMenu()
    {
        if (state == State.Ended || msgIsShowing)
        {
            return;
        }
        // With some other panel on top neither branch below runs, so the toggle does not cover or
        // close it.
        var current = screenManager.GetCurrent();
        if (current is not null && (current == localPauseMenuScr || current == pauseMenuScr))
        {
            HidePauseMenu();
        }
        else if (current is null)
        {
            ShowPauseMenu(1);
        }
    }

    public void Pause()
    {
        Log.Dev("Pause");
        if (!IsLocal())
        {
            return;
        }
        // Saved before the overwrite so that UnPause can return to the interrupted state, such as
        // Started or Ending.
        stateBeforePause = state;
        state = State.Paused;
        Time.Scale = 0;
    }

    public void UnPause()
    {
        Log.Dev("Unpause");
        // HidePauseMenu also calls this when nothing is paused; returning here keeps a stale
        // stateBeforePause from being restored.
        if (!IsLocal() || state != State.Paused)
        {
            return;
        }
        state = stateBeforePause;
        Time.Scale = 1;
    }

    /// <summary>Shows a message by its text key, with a button label key (none: "cancel") that may press itself.</summary>
    public void ShowMsg(string msgText, string? label, int autoPressTime) =>
        ShowMsgText(Localization.Localization.GetDefLocalized(msgText), label is null ? null : Localization.Localization.GetDefLocalized(label), autoPressTime);

    private void ShowMsgText(string text, string? label, int autoPressTime)
    {
        // Resume first: HideMsg does not unpause, so a message opened over a pause would leave the
        // match frozen after closing.
        if (state == State.Paused)
        {
            UnPause();
        }
        SetMenuButtonUsable(false);
        msg?.SetText(text, label, autoPressTime > 0, autoPressTime);
        if (msgScr is not null)
        {
            screenManager.OpenPanel(msgScr);
        }
        ShowControls(false);
        msgIsShowing = true;
    }

    public void HideMsg()
    {
        SetMenuButtonUsable(true);
        // Closes only the message's own panel; if another one covers it, that panel stays and just
        // the flag is cleared.
        if (msgIsShowing && screenManager.GetCurrent() == msgScr)
        {
            screenManager.CloseCurrent();
            ShowControls(true);
        }
        msgIsShowing = false;
    }

    public void QuitToMainMenu() => QuitToMainMenu(false);

    public void QuitToMainMenu(bool blockAd)
    {
        if (IsLocal())
        {
            // Only the time scale is restored: state must remain Paused for the analytics call
            // below to report a quit from a pause.
            Time.Scale = 1;
        }
        else
        {
            currentPlayer?.GameQuited();
        }
        OpenLoading();
        if (!blockAd && Ads.AdvertController.Instance is { } adverts)
        {
            // No matchmaking yet, so a training match is never one played while waiting for players.
            adverts.OnQuitGame(gameType, false);
            adverts.OnEndGame(gameType);
        }
        Analytics.AnalyticsController.QuitGame(Analytics.AnalyticsController.Of(gameType), state == State.Paused, playTime);
        Invoke(() => Scenes.LoadAsync(kMenuScene), kSceneLoadDelay);
    }

    public void Restart()
    {
        if (IsLocal())
        {
            Time.Scale = 1;
        }
        // mapNumber is static and survives the scene load, so the next Awake loads the map chosen
        // here.
        mapNumber = MenuController.GetMapNumber();
        OpenLoading();
        Ads.AdvertController.Instance?.OnRestartGame(gameType);
        Analytics.AnalyticsController.RestartGame(Analytics.AnalyticsController.Of(gameType), state == State.Paused, playTime);
        Invoke(() => Scenes.LoadAsync(kLevelScene), kSceneLoadDelay);
    }

    private void OpenLoading()
    {
        if (loadingScr is null)
        {
            return;
        }
        if (loadingScr.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0;
        }
        screenManager.OpenPanel(loadingScr);
    }

    private void SetMenuButtonUsable(bool usable)
    {
        if (menuButton is not null)
        {
            menuButton.Interactable = usable;
        }
    }

    private void ShowControls(bool show)
    {
        // On-screen controls exist for touch screens only; the desktop keeps them hidden.
        if (Device.IsHandheld)
        {
            onScreenControls?.SetActive(show);
        }
        // On a desktop the fire buttons are switched off explicitly, while onScreenControls is
        // left as it was.
        fireButtons?.SetActive(show && Device.IsHandheld);
    }
}
