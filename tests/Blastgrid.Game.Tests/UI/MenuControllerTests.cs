using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;
using Blastgrid.Match;
using Blastgrid.Notifications;
using Blastgrid.UI;

namespace Blastgrid.Game.Tests.UI;

public sealed class MenuControllerTests
{
    [Theory]
    [InlineData("OnlineBtn")]
    [InlineData("TournamentBtn")]
    [InlineData("FriendsBtn")]
    public void Online_modes_while_logged_out_show_why_in_red_and_open_nothing(string button)
    {
        var f = new MenuFixture();

        f.Click(button);

        Assert.Equal("MainScr", f.Current);
        Assert.True(f.Menu.IsNotificationShown);
        Assert.Equal("You have to be online to play this.\nTrying to log in again.", f.Menu.notificationText!.Value);
        Assert.Equal(MenuController.kErrorColor, f.Menu.notificationBackground!.Color);
    }

    [Fact]
    public void The_banner_is_white_for_information_and_goes_after_three_seconds()
    {
        var f = new MenuFixture();

        f.Menu.ShowNotification("hello", true);
        f.Host.StepSeconds(2.9f);
        Assert.True(f.Menu.IsNotificationShown);
        Assert.Equal(MenuController.kInfoColor, f.Menu.notificationBackground!.Color);
        f.Host.StepSeconds(0.2f);
        Assert.False(f.Menu.IsNotificationShown);
    }

    [Fact]
    public void Notifications_of_one_frame_show_newest_first_one_per_banner_and_silent_ones_show_nothing()
    {
        var f = new MenuFixture();
        var center = MenuController.NotificationsCenter;

        center.AddNotification(new Notification(NotificationType.Login, true, "ann"));
        center.AddNotification(new Notification(NotificationType.SendScore, false, null));
        center.AddNotification(new Notification(NotificationType.AddBuddy, false, null));
        f.Host.Step();
        Assert.Equal("The friend could not be added.", f.Menu.notificationText!.Value);

        f.Host.StepSeconds(3.1f);
        Assert.Equal("Logged in as 'ann'", f.Menu.notificationText.Value);
        Assert.False(center.HasNotification());
        Assert.Equal("ann", LevelController.currentPlayerInfo.Name);
        LevelController.currentPlayerInfo.Name = "Player";
    }

    [Theory]
    [InlineData(NotificationType.SendScore, true, null)]
    [InlineData(NotificationType.SendScore, false, null)]
    [InlineData(NotificationType.GetScore, true, null)]
    [InlineData(NotificationType.GetSettings, true, null)]
    [InlineData(NotificationType.GameConnection, false, "bad_connection")]
    [InlineData(NotificationType.ReedemCode, true, "Code ist gültig")]
    [InlineData(NotificationType.Rename, false, "username_change_failed")]
    [InlineData(NotificationType.GetScore, false, "network_error")]
    public void Messages_follow_the_kind_and_outcome(NotificationType type, bool success, string? expected)
    {
        _ = new MenuFixture();
        var value = type == NotificationType.GameConnection ? "bad_connection" : null;

        var message = MenuController.MessageFor(new Notification(type, success, value));

        var localized = expected is null ? null : Blastgrid.Localization.Localization.GetDefLocalized(expected) is { Length: > 0 } text ? text : expected;
        Assert.Equal(localized, message);
    }

    [Fact]
    public void A_code_reply_replaces_the_balance_and_the_purchased_items()
    {
        _ = new MenuFixture();
        var record = LevelController.currentPlayerInfo;
        var (coins, purchased) = (record.Coins, record.PurchasedItems);
        record.Coins = 40;
        record.PurchasedItems = "hat:2";

        MenuController.DoAction(new Notification(NotificationType.ReedemCode, true, new Dictionary<string, object?> { ["coins"] = "250", ["purchased"] = null }));

        Assert.Equal(250, record.Coins);
        Assert.Equal("", record.PurchasedItems);
        (record.Coins, record.PurchasedItems) = (coins, purchased);
    }

    [Fact]
    public void Training_starts_from_the_keyboard_behind_the_loading_screen()
    {
        var f = new MenuFixture();
        var opened = new List<string?>();
        f.Screens.onPanelChanged += (_, to) => opened.Add(to);
        EventSystem.Of(f.Runtime)!.SetSelected(f.Runtime.Scenes.Find("TrainingBtn"));

        f.Press(Key.Enter);

        Assert.Equal(LevelController.GameType.Training, LevelController.gameType);
        Assert.Equal(4, LevelController.numOfPlayers);
        Assert.Equal(["LoadingScr"], opened);
        Assert.True(f.Host.StepUntil(() => LevelController.instance is not null, 120));
    }

    [Fact]
    public void The_level_choice_of_development_builds_goes_round_through_random()
    {
        var f = new MenuFixture(development: true);
        var select = f.Runtime.Scenes.FindObjectOfType<LevelSelectController>()!;
        LevelSelectController.level = 0;

        var up = Enumerable.Range(0, 14).Select(_ => { select.Up(); return LevelSelectController.LevelText(); }).ToArray();
        var down = Enumerable.Range(0, 3).Select(_ => { select.Down(); return LevelSelectController.LevelText(); }).ToArray();

        Assert.Equal([.. Enumerable.Range(1, 13).Select(n => n.ToString()), "RND"], up);
        Assert.Equal(["13", "12", "11"], down);
        Assert.Equal(11, MenuController.GetMapNumber());
        LevelSelectController.level = 0;
    }

    [Fact]
    public void More_games_and_the_legal_notice_open_their_addresses()
    {
        var f = new MenuFixture();

        f.Click("MoreGamesBtn");
        f.Click("LegalBtn");
        f.Click("OpenBtn");

        Assert.Equal(["https://blastgrid.example.org/games", "https://blastgrid.example.org/legal"], f.Opened);
    }
}
