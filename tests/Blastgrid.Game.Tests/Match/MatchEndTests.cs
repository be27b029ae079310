/*
 * Covers what happens when a match is over: who wins, what each player's record keeps, what the
 * results screen shows, and how the in-match players panel reacts to a death. A record is closed
 * when its avatar is destroyed or when the match ends, and goes into
 * LevelController.closedPlayerInfos in that order. The results screen reads those records, so
 * kills and deaths must be set before closing. EndWith builds the shortest such match; other tests
 * let the bots play or kill an avatar with a bomb.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Match;
using Blastgrid.Profile;
using Blastgrid.Scenes.Level;
using Blastgrid.UI;
using State = Blastgrid.Match.LevelController.State;

namespace Blastgrid.Game.Tests.Match;

public sealed class MatchEndTests
{
    /// <summary>Ends a two-player match by taking the bot away: it is closed first, alive, with what it earned.</summary>
    private static MatchFixture EndWith(int myKills, bool iDied, int botKills)
    {
        var f = new MatchFixture();
        var (me, bot) = (f.Player(0), f.Player(1));
        me.kills = myKills;
        me.dead = iDied;
        bot.kills = botKills;
        // Destroying the avatar closes the bot's record with the kills it has now, so this must
        // follow the assignments above. It also leaves one avatar in the match, which ends it.
        bot.GameObject.Destroy();
        Assert.True(f.Host.StepUntil(() => f.Level.state == State.Ended, 600));
        return f;
    }

    [Theory]
    // alive, equal experience: both win, the user is shown and told so although the bot was closed first
    [InlineData(0, false, 0, true, true, "You win!", "Player")]
    // the bot has the best experience
    [InlineData(0, false, 1, false, true, "Game over", "Bot 1")]
    // dead with more kills still wins the match, but only the living are told they won
    [InlineData(3, true, 0, true, false, "Game over", "Player")]
    public void The_best_match_experience_wins_and_a_tie_shows_the_local_user(
        int myKills, bool iDied, int botKills, bool iWin, bool botWins, string title, string shown)
    {
        var f = EndWith(myKills, iDied, botKills);
        var me = LevelController.currentPlayerInfo;
        // Single also checks that exactly one record besides the user's was closed.
        var bot = LevelController.closedPlayerInfos.Single(r => r != me);

        Assert.Equal((iWin ? 1 : 0, botWins ? 1 : 0), (me.Wins, bot.Wins));
        Assert.Equal(title, f.Level.results!.title!.Value);
        // OrderByDescending is stable, so in a tie the bot, closed first, stays first. In the
        // first row the list is bot, user, and GetWinner must still pick the user over the head of
        // the list.
        var sorted = LevelController.closedPlayerInfos.OrderByDescending(r => r.LastMatchExperience).ToList();
        Assert.Equal(shown, GameOverScrController.GetWinner(sorted, me).Name);
        // Training pays no coins, not even to the winner.
        Assert.Equal((0, 0), (me.LastMatchCoins, bot.LastMatchCoins));
        // The line is looked up by name because its place depends on the ranking. Its texts have
        // the form gain/total, for instance +0 followed by the user's coins.
        var myLine = f.Level.results.resultLineControllers.Single(l => l.name!.Value == "Player");
        Assert.Equal($"+0/{me.Coins}", myLine.coins!.Value);
        Assert.Equal($"+{me.LastMatchExperience}/{me.Experience}", myLine.xp!.Value);
        Assert.Equal(ResultLineController.selectedColor, myLine.name!.Color);
    }

    [Fact]
    public void Each_record_is_closed_once_in_closing_order_and_keeps_its_first_result()
    {
        var f = new MatchFixture(players: 4);
        var gone = f.Player(2);
        gone.kills = 2;
        gone.GameObject.Destroy();
        // The record was closed with 2 kills. Neither this later value nor the second closing call
        // may change it, so MatchKills stays 2 and Matches counts one match.
        gone.kills = 5;
        f.Level.CloseMatchForPlayer(gone);
        f.Player(1).dead = true;
        f.Player(2).dead = true;
        Assert.True(f.Host.StepUntil(() => f.Level.state == State.Ended, 600));

        // Bot 2 comes first since its avatar went during play; the other three are closed at the
        // end of the match, in player order.
        Assert.Equal(["Bot 2", "Player", "Bot 1", "Bot 3"], LevelController.closedPlayerInfos.Select(r => r.Name));
        Assert.Equal(2, gone.info!.MatchKills);
        Assert.Equal(1, gone.info.Matches);
    }

    [Fact]
    public void A_training_match_of_bots_plays_to_its_end_and_opens_the_results_with_four_lines()
    {
        var f = new MatchFixture(players: 4, bots: true);
        Assert.True(f.Host.StepUntil(() => f.Level.state == State.Ended, 60 * 400));
        // The state turns to Ended before the results screen is the current one, so it gets 1.2 s
        // to open.
        f.Host.StepSeconds(1.2f);

        var results = f.Level.results!;
        Assert.Same(f.Level.gameOverScr, f.Level.screenManager.GetCurrent());
        Assert.Equal(4, results.resultLineControllers.Count(l => l.GameObject.ActiveInHierarchy));
        Assert.Equal(["Bot 1", "Bot 2", "Bot 3", "Player"], results.resultLineControllers.Select(l => l.name!.Value).Order());
        var best = LevelController.closedPlayerInfos.Max(r => r.LastMatchExperience);
        // Several players can win with equal experience. Distinct folds them into one value, and
        // Single fails if there is no winner or if winners differ in experience.
        Assert.Equal(best, LevelController.closedPlayerInfos.Where(r => r.Wins == 1).Select(r => r.LastMatchExperience).Distinct().Single());

        // The winner's copy is drawn by the avatar camera alone, into the panel's picture.
        var camera = results.avatarCamera!;
        // The next checks follow one texture from end to end: the camera renders into it,
        // CameraToRawImage owns it and the RawImage shows it.
        Assert.True(camera.IsActiveAndEnabled);
        var picture = results.GetComponentInChildren<CameraToRawImage>()!;
        Assert.Same(picture.Texture, camera.TargetTexture);
        Assert.Same(picture.Texture, picture.GetComponent<RawImage>()!.Texture);
        var copy = results.Avatar!;
        // The copy is only a picture; with a PlayerController it would be another avatar.
        Assert.Null(copy.GetComponentInChildren<PlayerController>());
        // A renderer's layer is an index, but a culling mask has one bit for each layer, hence the
        // shift. The avatar camera must have this bit alone, and the main camera must have it
        // clear.
        var layer = 1 << MatchTemplates.kAvatarPictureLayer;
        Assert.All(copy.GetComponentsInChildren<Renderer>(), r => Assert.Equal(MatchTemplates.kAvatarPictureLayer, r.GameObject.Layer));
        Assert.Equal(layer, camera.CullingMask);
        Assert.Equal(0, f.Runtime.Scenes.Find("Main Camera")!.GetComponent<Camera>()!.CullingMask & layer);
    }

    [Fact]
    public void The_players_panel_shows_each_avatar_and_marks_a_dead_one()
    {
        var f = new MatchFixture().ClearArena();
        var bot = f.Player(1);
        // Place sets the tile indices together with the position, so the avatar already counts as
        // standing on (5,5).
        f.Place(bot, 5, 5);
        f.Host.StepSeconds(0.2f);
        var panel = f.Level.playerPanelController!;
        var slot = panel.slots[1];
        Assert.Equal(["PanelAvatar", "Dead", "Rank", "SuperBomb", "Name"], slot.Children.Select(c => c.GameObject.Name));
        Assert.Equal("Bot 1", slot.GameObject.GetComponentInChildren<Text>()!.Value);
        Assert.Same(RankIcons.GetRankLevelSprite(f.Runtime.Resources, RankLevelEnum.Recruit), slot.Find("Rank")!.GameObject.GetComponent<Image>()!.Sprite);

        bot.powerUps.Add(PowerUps.Type.SuperBomb);
        f.Host.Step();
        Assert.True(slot.Find("SuperBomb")!.GameObject.ActiveSelf);

        // The bot stands on its own bomb and dies by it. Its slot then swaps the avatar for the
        // death mark and drops the super bomb icon, while slot 0 stays as it was.
        bot.PlaceBomb(5, 5, false, f.Level.Network.Time);
        Assert.True(f.Host.StepUntil(() => slot.Find("Dead")!.GameObject.ActiveSelf, 60 * 8));
        Assert.False(slot.Find("PanelAvatar")!.GameObject.ActiveSelf);
        Assert.False(slot.Find("SuperBomb")!.GameObject.ActiveSelf);
        Assert.Null(panel.superBombs[1]);
        Assert.True(panel.slots[0].Find("PanelAvatar")!.GameObject.ActiveSelf);

        // Avatars destroyed with the scene still call in; the panel is gone by then.
        f.Runtime.Scenes.LoadAsync(LevelController.kMenuScene);
        f.Host.Step();
        Assert.True(panel.destroyed);
        // There is nothing to assert: the call passes if it returns without throwing on the
        // destroyed panel.
        panel.SetPlayerDead(0);
    }

    /// <summary>
    /// ArmyGeneral has frame 21 to itself. From 22 on the rank is held at the last frame, so 22 and
    /// 40 both give frame 22.
    /// </summary>
    [Theory]
    [InlineData(RankLevelEnum.Recruit, 0)]
    [InlineData(RankLevelEnum.ArmyGeneral, 21)]
    [InlineData((RankLevelEnum)22, 22)]
    [InlineData((RankLevelEnum)40, 22)]
    public void Every_rank_has_an_icon_and_the_unnamed_ones_share_the_last(RankLevelEnum rank, int icon)
    {
        var f = new MatchFixture();
        var sheet = f.Runtime.Resources.Require<SpriteStrip>(RankIcons.kSheet);
        Assert.Same(sheet.Frames[icon], RankIcons.GetRankLevelSprite(f.Runtime.Resources, rank));
    }
}
