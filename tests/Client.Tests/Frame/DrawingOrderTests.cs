/*
 * Checks which screen lies on top by asking the stage's input what a touch would hit, rather than
 * by reading an order number. Both tests run a whole game against a test server. One stacks many
 * kinds of screen and peels them off from the top, and the other stacks two alerts of different
 * age.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Portal;
using Zelvendo.Client.Lobby.Promotion;
using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Engine.Injection;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Tests.Harness.TakingSeats;

namespace Zelvendo.Client.Tests.Frame;

public sealed class DrawingOrderTests
{
    /// <summary>
    /// The real screens, opened in an order that says nothing of where they belong, then taken away from the top: each must
    /// be the one that the player sees and touches, at a point of its own, until it goes.
    /// </summary>
    [Fact]
    public void The_screens_kept_on_top_lie_in_the_order_of_their_list_above_every_dialog()
    {
        using var game = new TestGame();
        var host = game.Server.Person("Derya", Tier);
        host.CreateTable(TableActions.TwoSeats with { Stake = 5_000 });
        game.EnterSalon();
        // This invitation reaches the screen through the server, by a real request from the host,
        // unlike the screens made directly below.
        host.Send(new InviteUsersRequest([game.Me], 10, new() { ["roomName"] = host.Table!.Name }));
        var invitation = game.Find<InviteRequestView>();
        var views = game.Views;

        // The alert belongs on top yet opens before the rest of the stack, and the settings belong
        // at the bottom yet open last. Plain opening order would therefore fail the test.
        game.Get<ShowAlertSignal>().Dispatch(new("?", AlertButtonVO.Green("OK")));
        views.ShowLoading();
        var portal = views.Create<ZelvendoLoginView>()!;
        var friend = views.Create<InviteMyFriendRequestView>()!;
        (friend.ScreenName, friend.Time) = ("Kerem", 60);
        var report = views.Create<ReportView>()!;
        var chat = views.Create<PrivateChatView>()!;
        chat.User = game.Get<IGameServerService>().Client.GetUserByName(host.Name);
        var promotion = views.Create<PromotionView>()!;
        var settings = views.Get<SettingsView>(createIfNotExists: true)!;
        game.Run(1);

        // The points are functions so that a button's place is read only when its screen has its
        // turn, after those above it have gone. Screens tested at a button rather than the centre
        // need that button in the open by then.
        var center = game.Stage.Root.Rect.Center;
        (View Screen, Func<Vector2> At)[] topFirst =
        [
            (game.Find<AlertView>(), () => center), (game.Find<LoadingView>(), () => center), (portal, () => center),
            (friend, () => friend.AcceptButton.ScreenRect.Center), (invitation, () => invitation.AcceptButton.ScreenRect.Center),
            (report, () => center), (chat, () => chat.CloseButton.ScreenRect.Center),
            (promotion, () => center), (settings, () => center),
        ];
        foreach (var (screen, at) in topFirst)
        {
            // A miss gives null and fails as well. The message names the view that was hit
            // instead.
            var hit = game.Stage.Input.HitTest(at());
            Assert.True(hit?.IsWithin(screen) == true, $"{screen.GetType().Name} lies under {hit?.Closest<View>()}");
            // Removing the screen and stepping one frame uncovers the next in the list. The order
            // of the list therefore matters: a screen listed too late would be hit in place of an
            // earlier one that it covers.
            views.Destroy(screen);
            game.Step();
        }
    }

    [Fact]
    public void The_newest_alert_is_on_top_however_long_the_others_have_been_open()
    {
        using var game = new TestGame();
        game.SignIn();
        var show = game.Get<ShowAlertSignal>();
        show.Dispatch(new("eski", AlertButtonVO.Green("eski")));
        // Ten seconds separate the alerts, so the first is long settled when the second opens.
        game.Run(10);
        show.Dispatch(new("yeni", AlertButtonVO.Green("yeni")));
        game.Step();

        // Both alerts are of the same type, so the text tells which one was hit. One frame after
        // opening must be enough for the new one to win.
        var hit = game.Stage.Input.HitTest(game.Stage.Root.Rect.Center)?.Closest<AlertView>();
        Assert.Equal("yeni", hit?.Text.Text);
        // The order must also hold once both have been open for a while.
        game.Run(10);
        Assert.Equal("yeni", game.Stage.Input.HitTest(game.Stage.Root.Rect.Center)?.Closest<AlertView>()?.Text.Text);
    }
}
