using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Lobby.Salon.Tables;
using Zelvendo.Client.Lobby.Tiers;

namespace Zelvendo.Client.Tests.Harness;

/// <summary>The way from the home screen into a salon.</summary>
public static class EnteringSalons
{
    extension(TestGame game)
    {
        /// <summary>Signs in if need be, picks the tier's card and waits for its salon.</summary>
        public RoomView EnterSalon(string tier = TakingSeats.Tier)
        {
            game.PickTier(tier);
            return game.Find<RoomView>();
        }

        /// <summary>Presses the tier's card, wherever in the carousel it stands.</summary>
        public void PickTier(string tier)
        {
            var home = game.Shows<HomeView>() ? game.Home() : game.SignIn();
            home.Descendants().OfType<LobbyItemView>().Single(card => card.VO?.Name == tier).Button.OnClick(default);
            game.Step();
        }

        /// <summary>Waits for the salon's row of a table.</summary>
        public RoomListItemView TableRow(string table)
        {
            RoomListItemView? Row() => game.FindAll<RoomListItemView>().Find(row => row.Room?.Name == table);
            game.RunUntil(() => Row() is not null, what: $"the row of {table}");
            return Row()!;
        }

        /// <summary>Signs in for the first time and comes back as a user with that privilege.</summary>
        public void SignInAs(int privilegeId)
        {
            game.SignIn();
            game.Server.SetPrivilege(game.AccountId, privilegeId);
            game.Restart();
            game.SignIn();
        }
    }
}
