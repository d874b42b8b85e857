using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Kavro.CardTable;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Tests.Table;
using Zelvendo.Server.Tables;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Kavro;

/// <summary>A signed-in player, with short ways to a running game and a check of the screen against the server.</summary>
sealed class TableFixture : IDisposable
{
    /// <param name="line">Given the server, the line between it and the client.</param>
    public TableFixture(int seed = 1, string language = "tr", Func<TestServer, FrameRunner>? line = null)
    {
        Server = new(seed);
        Game = new(language, Server, frames: line?.Invoke(Server));
        Game.SignIn();
        Game.Get<PlayAudioSignal>().AddListener((clip, volume) => Heard.Add(clip.Name));
    }

    public TestServer Server { get; }

    public TestGame Game { get; }

    /// <summary>The names of the sounds played so far.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>How often the screen has been found to agree with the server.</summary>
    public int Checks { get; private set; }

    public IRoomService Rooms => Game.Get<IRoomService>();

    public Server.Rules.Hand TrueHand => Server.Table().Hand;

    /// <summary>Seats the player among robots. Unless that is on seat 1, a peer who plays by itself opens the table.</summary>
    public void Sit(TableOptions options, int seat = 1, string deck = "")
    {
        if (deck.Length > 0)
            Server.Dealer.Stack(Cards.DeckStarting(deck));
        if (seat == 1)
        {
            Game.PlayAgainstRobots(options);
        }
        else
        {
            var host = Host(options);
            Join(seat);
            if (options.SeatCount > 2)
                host.CallRobots();
        }

        Game.RunUntil(() => Game.Hand.Count > 0 && Game.IsTableAtRest, limit: 60);
    }

    /// <summary>A peer who has opened a table and will play by itself.</summary>
    public Peer Host(TableOptions options)
    {
        var host = Server.Guest(TakingSeats.Tier);
        host.PlayByItself();
        host.CreateTable(options);
        return host;
    }

    /// <summary>Joins the one open table; seat 0 watches.</summary>
    public void Join(int seat) => Game.JoinTable(Server.Table().Name, seat);

    public void AssertScreenMatchesServer()
    {
        if (Server.Table() is not { Game: not null } table)
        {
            Assert.Empty(Game.CardTable!.Descendants().OfType<CardView>());
            return;
        }

        var seesHand = table.Occupants.Contains(Game.Me.Name) || GameRoomHelper.Settings(Rooms.CurrentGame)!.HandOpenToSpectators;
        Assert.Equal(TablePicture.OnServer(table, Game.Me.Name, seesHand), TablePicture.OnScreen(Game, table.Hand.SeatCount));
        Assert.Equal(SeatsOnScreen.OnServer(table), SeatsOnScreen.Read(Game));
        SeatsOnScreen.AssertLookingFrom(Game, table);
        Checks++;
    }

    /// <summary>Plays on, checking the screen whenever it is at rest, until the next hand or the end of the game.</summary>
    public void PlayIntoNextHand()
    {
        var (checks, hands) = (Checks, Server.Table().Game!.EarlierHands.Length);
        Game.PlayUntil(() => Game.IsTableAtRest && Server.Table().Game?.EarlierHands.Length != hands, AssertScreenMatchesServer);
        Assert.True(Checks > checks + 1, "The table never came to rest.");
    }

    public void Dispose()
    {
        using (Server)
            Game.Dispose();
    }
}
