using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Tables.Games;
using Zelvendo.Server.Tables.Stakes;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables;

/// <summary>
/// A game room with its seats and pot. At any time either a <see cref="Match"/> or the <see cref="Intermission"/> runs it; the
/// table itself moves people in and out and hands over between the two. It checks nobody's right to come in.
/// </summary>
public sealed class Table
{
    /// <summary>The client knows a quick-play table by these letters in its name.</summary>
    public const string QuickPlayPrefix = "SSA";

    private readonly TableServices _services;

    internal Table(string name, Tier tier, TableOptions options, TableServices services)
    {
        _services = services;
        Tier = tier;
        Options = options;
        Seating = new Seating(options.SeatCount);
        Intermission = new Intermission(this, services);
        KickVote = new KickVote(this, services);
        Room = services.Rooms.CreateTable(name, tier.Group, options.SeatCount, TableVariables.Of(this));
    }

    internal event Action? Closed;

    public Room Room { get; }

    public Tier Tier { get; }

    public TableOptions Options { get; }

    public Seating Seating { get; }

    public GuestList Guests { get; } = new();

    public int Pot { get; private set; }

    public bool IsQuickPlay => Room.Name.StartsWith(QuickPlayPrefix, StringComparison.Ordinal);

    public bool IsClosed { get; private set; }

    /// <summary>The game that is running, if one is.</summary>
    internal Match? Match { get; private set; }

    internal Intermission Intermission { get; }

    internal KickVote KickVote { get; }

    /// <summary>Where a newcomer sits: on a free seat before a robot's, and on one that is ahead last.</summary>
    internal Seat? FirstOpenSeat => Seating.Where(seat => seat.IsOpen).MinBy(seat => (seat.HasRobot, IsAhead(seat)));

    /// <summary>Ends the table. The stakes of a running game go back, and those present are told the reason.</summary>
    public void Close(Text? reason)
    {
        if (IsClosed)
            return;

        IsClosed = true;
        Intermission.Stop();
        KickVote.Stop();
        if (Match is not null)
        {
            Match.Stop();
            _services.Settlement.Refund(Seating.Players);
        }

        var present = Room.Users.ToList();
        _services.Rooms.Remove(Room);
        if (reason is not null)
            present.ForEach(user => user.Notify(reason));
        Closed?.Invoke();
    }

    /// <summary>Takes somebody off the table and says why. A player forfeits a running game.</summary>
    public void Remove(User user, Text reason)
    {
        _services.Rooms.Leave(Room, user);
        user.Notify(reason);
    }

    /// <summary>Whether the seat's side leads a running game, by the score that everybody sees.</summary>
    internal bool IsAhead(Seat seat) => Match?.Game.Leader == seat.Side;

    internal void Watch(User user)
    {
        _services.Rooms.Join(Room, user, asSpectator: true);
        if (Match is null)
            Intermission.Welcome(user);
        else
            Match.Welcome(user);
    }

    /// <summary>Gives a newcomer or a spectator an open seat, or a player who was away their own.</summary>
    internal void Sit(User user, Seat seat)
    {
        if (Match is not null && seat.IsOpen && !_services.Settlement.TryCollect([user], Options.Stake))
        {
            user.Notify(TableTexts.NotSaved);
            return;
        }

        seat.Player = user;
        Occupy(seat, user);
        if (Match is null)
            Intermission.OnSeatsChanged();
        else
            Match.Welcome(user);
    }

    internal void SeatRobots()
    {
        foreach (var seat in Seating.Where(seat => seat.Occupant is null))
            Occupy(seat, NewRobot());
        Intermission.OnSeatsChanged();
    }

    internal void OnLeft(User user, LeaveReason reason)
    {
        if (Seating.Of(user) is not { } seat)
            return;

        if (Match is null || reason != LeaveReason.Disconnected)
        {
            seat.Player = null;
            if (Match is not null)
                _services.Settlement.Forfeit(user);
        }
        if (Seating.Players.Count == 0)
        {
            Close(TableTexts.Deserted);
            return;
        }

        Occupy(seat, Match is null ? null : NewRobot());
        if (Match is null)
            Intermission.OnSeatsChanged();
        else
            Match.OnPlayerGone(user, seat);
        KickVote.OnPlayerGone(user);
    }

    /// <summary>False when the stakes cannot be taken, because the database takes no writes.</summary>
    internal bool TryStartGame()
    {
        if (!_services.Settlement.TryCollect(Seating.Players, Options.Stake))
            return false;

        if (Options.HasPot)
            Pot = (int)Math.Min(Wallet.Cap, Pot + _services.Settings.PotShare * Options.Stake * Options.SeatCount);

        Match = new Match(this, _services);
        Publish();
        Match.Begin();
        return true;
    }

    internal void EndGame(Game game)
    {
        var result = new GameResult(this, game);
        _services.Settlement.Pay(result);
        Match = null;
        Pot -= result.BrokenPot;
        KickVote.Stop();
        Intermission.ShowResult();

        // The client takes the pot that was won from the variable's value before it fell to nothing.
        Publish();
        Room.Send(GameServerExtensionCommands.GameFinished, result.ToData());

        foreach (var seat in Seating.Where(seat => seat.HasRobot))
        {
            seat.Player = null;
            if (!Options.HasRobots)
                Occupy(seat, null);
        }
        if (Seating.Players.Count == 0)
            Close(TableTexts.Deserted);
    }

    /// <summary>Brings the room variables up to date.</summary>
    internal void Publish() => Room.SetVariables(TableVariables.Of(this));

    // The seat records change first, so that they are right by the time a client handles the join.
    private void Occupy(Seat seat, User? user)
    {
        var before = seat.Occupant;
        seat.Occupant = user;
        var hasNewOwner = Seating.PassOwnership();
        Publish();

        if (before is not null)
            _services.Rooms.Leave(Room, before);
        if (user is not null && Room.Contains(user))
            Room.SetSpectator(user, false);
        else if (user is not null)
            _services.Rooms.Join(Room, user);

        // Spectators look at the table from the owner's seat.
        if (hasNewOwner)
            Match?.ShowAgain(Room.Spectators);
    }

    private User NewRobot() => _services.Robots.Create(ScreenNames.Robot, Account.Male, chips: 0);
}
