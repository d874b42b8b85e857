/*
 * Follows quick play from the first request to a dealt game, then back to the home screen and the
 * lobby room. The test clicks no button on the starting overlay. It only waits on the client's own
 * state, so a step that needed a click would stall it.
 */
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Screen;

namespace Zelvendo.Client.Tests.Table;

public sealed class QuickPlayTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Quick_play_deals_a_game_without_a_further_click_and_leaving_returns_home(string language)
    {
        using var game = new TestGame(language);
        var rooms = game.Get<IRoomService>();

        var table = game.QuickPlay();
        var overlay = game.Find<GameStartingView>();
        Assert.False(overlay.InviteButton.Active || overlay.StartWithBotButton.Active || overlay.StartNowButton.Active);

        game.RunUntil(() => overlay.StartNowButton.Active);
        game.SavePicture("GameStartingView-countdown");
        game.RunUntil(() => game.Get<IIngameModel>().ActivePosition == IngamePlayerPosition.Bottom);
        // The own seat comes first among the players, so the one false is the person and the rest
        // are robots.
        Assert.Equal([false, true, true, true], table.Players.Select(seat => seat.IsBot));
        Assert.False(game.Shows<GameStartingView>());
        game.SavePicture(nameof(IngameView), settleSeconds: 10);

        game.LeaveTable();
        game.Find<HomeView>();
        game.RunUntil(() => rooms.CurrentRoom?.Name == RoomVO.NAME_LOBBY);
        // The join information must be used up, not only the table left.
        Assert.Null(rooms.JoinAndPlayInfo);
    }
}
