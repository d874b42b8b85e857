using Zelvendo.Server.Core;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Games;

/// <summary>One game at a table, from first deal to winner. It feeds the rules with moves, at the client's pace.</summary>
internal sealed class Match
{
    // A step that is overdue still waits a moment, so that it never cuts into the turn that planned it.
    private static readonly TimeSpan ShortestStep = TimeSpan.FromMilliseconds(10);

    private readonly Table _table;
    private readonly TableServices _services;
    private readonly CardMessages _messages;
    private readonly Tempo _tempo;
    private GameTimer? _nextStep;

    // A legal play that came during a break, or while cards were on their way to the screens.
    private Play? _heldPlay;

    public Match(Table table, TableServices services)
    {
        _table = table;
        _services = services;
        _messages = new CardMessages(table);
        _tempo = new Tempo(services.Loop, services.Pace);
        Break = new Break(table, services, OnBreakChanged);
        Game = Game.Start(table.Options.SeatCount, table.Options.Target, services.Dealer.NextDeck());
    }

    public Game Game { get; private set; }

    public Break Break { get; }

    private Hand Hand => Game.Hand;

    public void Begin() => ShowDeal();

    /// <summary>A player's move, as the request gave it. A wrong one is answered with the table as it stands.</summary>
    public void Play(Seat seat, int claimedSeat, Card card)
    {
        if (claimedSeat != seat.Number || _heldPlay is not null || Hand.Play(seat.Number, card) is not Play play)
        {
            _messages.SendRefusal(seat, Hand);
            ShowAgain([seat.Occupant!]);
        }
        else if (Break.IsOn || _tempo.UntilCardsArrive > TimeSpan.Zero)
        {
            _heldPlay = play;
            ScheduleNextStep();
        }
        else
        {
            Apply(play);
        }
    }

    /// <summary>Brings somebody who has just joined or sat down up to date.</summary>
    public void Welcome(User user)
    {
        ShowAgain([user]);
        Break.Welcome(user);
    }

    /// <summary>Sends the whole state. It shows a held card back in its player's hand, so that play no longer stands.</summary>
    public void ShowAgain(IEnumerable<User> users)
    {
        foreach (var user in users)
        {
            DropHeldPlayOf(_table.Seating.Of(user));
            _messages.SendState(user, Hand, Break.HasHad(user));
            _tempo.OnLayout();
        }
        ScheduleNextStep();
    }

    /// <summary>A robot has taken the player's seat.</summary>
    public void OnPlayerGone(User player, Seat seat)
    {
        DropHeldPlayOf(seat);
        Break.End(player);
        ScheduleNextStep();
    }

    public void Stop()
    {
        _nextStep?.Dispose();
        Break.Stop();
    }

    private void ScheduleNextStep()
    {
        _nextStep?.Dispose();
        if (Break.IsOn)
            return;

        if (Hand.IsOver)
            After(_tempo.UntilAtRest, EndHand);
        else if (_heldPlay is { } held)
            After(_tempo.UntilCardsArrive, () => Apply(held));
        else if (_table.Seating[Hand.ActiveSeat].HasRobot)
            After(_tempo.UntilAtRest, PlayForRobot);
        else if (_table.Options.TurnSeconds > 0)
            After(_tempo.UntilAtRest + TimeSpan.FromSeconds(_table.Options.TurnSeconds) + _services.Settings.TurnGrace, TimeOut);
    }

    private void After(TimeSpan delay, Action step) =>
        _nextStep = _services.Loop.After(delay > ShortestStep ? delay : ShortestStep, step);

    private void PlayForRobot() => Apply((Play)Hand.Play(Hand.ActiveSeat, Robot.Choose(SeatView.Of(Hand, Hand.ActiveSeat))));

    private void TimeOut()
    {
        // The server stood still, and the player's card may be waiting to be read.
        if (_services.Loop.IsCatchingUp)
            After(GameLoop.CatchUpTime, TimeOut);
        else
            _table.Remove(_table.Seating[Hand.ActiveSeat].Occupant!, TableTexts.TimedOut);
    }

    private void Apply(Play play)
    {
        _heldPlay = null;
        Game = Game with { Hand = play.After };
        _messages.SendPlay(play);
        _tempo.OnPlay(play);
        ScheduleNextStep();
    }

    private void EndHand()
    {
        if (Game.Winner is not null)
        {
            _table.EndGame(Game);
            return;
        }

        Game = Game.NextHand(_services.Dealer.NextDeck());
        ShowDeal();
    }

    private void ShowDeal()
    {
        _messages.SendDeal(Hand);
        _tempo.OnDeal();
        ScheduleNextStep();
    }

    private void OnBreakChanged()
    {
        _tempo.OnResume();
        ScheduleNextStep();
    }

    private void DropHeldPlayOf(Seat? seat)
    {
        if (_heldPlay?.Seat == seat?.Number)
            _heldPlay = null;
    }
}
