using Zelvendo.Server.Core;
using Zelvendo.Server.Rules;

namespace Zelvendo.Server.Tables.Games;

/// <summary>Reckons how far the screens at a table lag behind what has been sent to them.</summary>
internal sealed class Tempo(GameLoop loop, PaceSettings pace)
{
    // Without a bound, anybody could stall a game by coming and going or by playing wrong cards.
    private const int MaxLayoutsPerTurn = 2;

    private TimeSpan _atRest;
    private TimeSpan _cardsArrive;
    private int _layouts;

    /// <summary>Until the last animation ends; below zero by as long as the screens have been at rest.</summary>
    public TimeSpan UntilAtRest => _atRest - loop.Uptime;

    /// <summary>Until a play can no longer overtake the cards that were last sent.</summary>
    public TimeSpan UntilCardsArrive => _cardsArrive - loop.Uptime;

    public void OnDeal() => Animate(pace.FirstDeal, sendsCards: true);

    public void OnPlay(Play play) => Animate(pace.Of(play), sendsCards: play.Refilled);

    /// <summary>Somebody has been sent the whole table to lay out.</summary>
    public void OnLayout()
    {
        if (++_layouts > MaxLayoutsPerTurn)
            return;

        _cardsArrive = loop.Uptime + pace.CardsInTransit;
        RestNoSoonerThan(_cardsArrive);
    }

    /// <summary>After a break the turn has its whole time again.</summary>
    public void OnResume() => RestNoSoonerThan(loop.Uptime);

    private void Animate(TimeSpan duration, bool sendsCards)
    {
        RestNoSoonerThan(loop.Uptime);
        _atRest += duration;
        _layouts = 0;
        if (sendsCards)
            _cardsArrive = loop.Uptime + pace.CardsInTransit;
    }

    private void RestNoSoonerThan(TimeSpan time) => _atRest = time > _atRest ? time : _atRest;
}
