using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Server.Tables;

namespace Zelvendo.Client.Tests.Harness;

/// <summary>Short ways from the home screen to a table. Each signs in first if need be, and returns the table screen.</summary>
public static class TakingSeats
{
    /// <summary>The tier whose stakes a new account can pay.</summary>
    public const string Tier = "tarnelo";

    extension(TestGame game)
    {
        /// <summary>Sits down at a quick-play table, which robots fill a few seconds later.</summary>
        public IngameView QuickPlay() => game.Enter(() => game.Get<PlayNowSignal>().Dispatch(RoomVO.NAME_SERI_SALON));

        /// <summary>
        /// Opens a table, such as <c>TableActions.TwoSeats with { TurnSeconds = 15 }</c>, and waits there as its owner.
        /// </summary>
        public IngameView CreateTable(TableOptions options) =>
            game.Enter(() => game.Get<CreateGameSignal>().Dispatch(Tier, options.ToData()));

        /// <summary>Joins a table of <see cref="Tier"/> through its salon; seat 0 watches.</summary>
        public IngameView JoinTable(string name, int seat) => game.Enter(() =>
        {
            var rooms = game.Get<IRoomService>();
            if (rooms.CurrentRoom?.Name != Tier)
                rooms.SubscribeRoom(Tier);
            game.RunUntil(() => rooms.CurrentRoom is { Name: Tier, IsJoined: true });
            rooms.JoinGame(name, seat);
        });

        /// <summary>Opens a table, fills it with robots and starts the game.</summary>
        public IngameView PlayAgainstRobots(TableOptions options)
        {
            var table = game.CreateTable(options);
            game.Click(game.Find<GameStartingView>().StartWithBotButton);
            game.StartGame();
            return table;
        }

        /// <summary>Answers the countdown of a full table, and waits until the deal has begun.</summary>
        public void StartGame()
        {
            game.Click(game.Find<GameStartingView>().StartNowButton);
            game.WaitUntilGone<GameStartingView>();
        }

        public void LeaveTable()
        {
            var table = game.Find<IngameView>();
            game.Click(table.DropdownButton);
            game.Click(table.QuitButton);
            game.WaitUntilGone<IngameView>();
        }

        IngameView Enter(Action request)
        {
            if (game.Get<IRoomService>().Rooms.Length == 0)
                game.SignIn();
            request();
            return game.Find<IngameView>();
        }
    }
}
