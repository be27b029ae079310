using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Profile;
using Blastgrid.UI;
using static Blastgrid.Localization.Localization;

namespace Blastgrid.Match;

/// <summary>
/// The results panel: the title, one line a player from best to worst, the winner's avatar drawn by its own
/// camera, and the restart and quit buttons. It is filled when the match ends and shown a second later.
/// </summary>
public sealed class GameOverScrController : Component
{
    public const string kIdleAnimation = "idle_down";

    private static readonly Vector3 kAvatarPosition = new(0, -80, 10);

    public Template? playerAvatar;
    public Camera? avatarCamera;
    public Text? title;
    public ResultLineController[] resultLineControllers = [];
    public Button? restartButton;
    public AutoPressButton? restartButtonAutoPress;

    private GameObject? m_Avatar;

    /// <summary>The avatar copy in front of the avatar camera, once the results are shown.</summary>
    public GameObject? Avatar => m_Avatar;

    protected override void OnEnable()
    {
        restartButtonAutoPress ??= restartButton?.GetComponent<AutoPressButton>();
        var local = LevelController.IsLocal();
        // Online, restarting only makes sense while someone is left to play with.
        var others = !local && LevelController.instance is { } level && level.Network.PlayersInRoom > 1;
        restartButton?.GameObject.SetActive(others || local);
        if (restartButtonAutoPress is not null)
        {
            restartButtonAutoPress.SetBaseText(GetDefLocalized(LevelController.IsTournament() ? "continue" : "restart"));
            restartButtonAutoPress.Enabled = others;
        }
        if (avatarCamera is not null)
        {
            avatarCamera.Enabled = true;
        }
    }

    protected override void OnDisable()
    {
        if (avatarCamera is { GameObject.IsDestroyed: false })
        {
            avatarCamera.Enabled = false;
        }
    }

    /// <summary>The avatar to show: the local user on a tie for the best match experience, else the best player.</summary>
    public static PlayerStatsInfo GetWinner(IReadOnlyList<PlayerStatsInfo> sorted, PlayerStatsInfo current) =>
        sorted.Count == 0 || current.LastMatchExperience == sorted[0].LastMatchExperience ? current : sorted[0];

    /// <summary>Fills the panel for a match outside tournaments; true when the local user won.</summary>
    public bool ShowResults(IReadOnlyList<PlayerStatsInfo> sorted, PlayerStatsInfo current)
    {
        var winner = GetWinner(sorted, current);
        bool won;
        string text;
        if (LevelController.GetGameType() == LevelController.GameType.LocalMultiplayer)
        {
            won = false;
            text = winner.Name ?? "";
        }
        else
        {
            won = current.MatchEnd == PlayerStats.PlayerEnd.Live
                && sorted.Count > 0 && current.LastMatchExperience == sorted[0].LastMatchExperience;
            text = GetDefLocalized(won ? "you_win" : "game_over");
        }
        if (title is not null)
        {
            title.Value = text;
        }
        ShowPlayersInfo(sorted, current);
        ShowAwatar(winner);
        return won;
    }

    /// <summary>One line a record, top to bottom; lines beyond the records are hidden.</summary>
    public void ShowPlayersInfo(IReadOnlyList<PlayerStatsInfo> sorted, PlayerStatsInfo current)
    {
        for (var k = 0; k < resultLineControllers.Length; k++)
        {
            var line = resultLineControllers[k];
            line.GameObject.SetActive(k < sorted.Count);
            if (k < sorted.Count)
            {
                line.SetValuesFromInfo(sorted[k], sorted[k] == current);
            }
        }
    }

    /// <summary>A copy of the avatar in the record's look, idling (or playing its special animation) in front of the avatar camera.</summary>
    public void ShowAwatar(PlayerStatsInfo info)
    {
        if (playerAvatar is null || avatarCamera is null)
        {
            return;
        }
        m_Avatar?.Destroy();
        m_Avatar = Runtime.Instantiate(playerAvatar, parent: avatarCamera.Transform);
        m_Avatar.Transform.LocalPosition = kAvatarPosition;
        m_Avatar.Transform.LocalScale = Vector3.One;
        if (!string.IsNullOrEmpty(info.Skin))
        {
            m_Avatar.GetComponentInChildren<SkeletonAvatar>()?.ApplyLook(info.Skin);
        }
        if (m_Avatar.GetComponentInChildren<SkeletonAnimation>() is not { HasSkeleton: true } animation)
        {
            return;
        }
        animation.Skeleton.SetToSetupPose();
        animation.State.ClearTrack(0);
        var data = animation.Skeleton.Data;
        var clip = (string.IsNullOrEmpty(info.SpecialAnim) ? null : data.FindAnimation(info.SpecialAnim)) ?? data.FindAnimation(kIdleAnimation);
        if (clip is not null)
        {
            animation.State.SetAnimation(0, clip, true);
        }
    }
}
