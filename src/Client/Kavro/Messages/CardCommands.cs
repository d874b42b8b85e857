/*
 * Turns the server's responses into signals for the card table. KavroContext runs these commands
 * in sequence on a response; those derived from KavroResponseCommand name their message in the
 * constructor and override TryHandle. It reads Data, returns false without dispatching when the
 * content does not pass its checks, and otherwise dispatches one signal and returns true.
 * IngameViewMediator listens to these signals, so what it receives has been checked here.
 */
using Zelvendo.Client.Table.Contract;
using Zelvendo.Protocol.Cards;

namespace Zelvendo.Client.Kavro.Messages;

/// <summary>Lets every response pass: the card table tells of a game's start when it hears of the game's first cards.</summary>
sealed class CheckGameStartCommand : Command
{
    public override void Execute()
    {
    }
}

sealed class KavroCardPlayedCommand() : KavroResponseCommand(KavroExtensionCommands.PlayedCard)
{
    [Inject] public required KavroCardPlayedSignal CardPlayed { get; init; }

    protected override bool TryHandle(int seats)
    {
        // Parse needs the number of seats to check the player, the next seat and the last winner
        // against this table.
        if (CardPlayedVO.Parse(Data, seats) is not { } play)
            return false;

        CardPlayed.Dispatch(play);
        return true;
    }
}

sealed class KavroCardMoveNotAcceptedCommand() : KavroResponseCommand(KavroExtensionCommands.CardMoveNotAccepted)
{
    [Inject] public required KavroCardMoveNotAcceptedSignal MoveNotAccepted { get; init; }

    protected override bool TryHandle(int seats)
    {
        if (HeldCards.Read(Data).Cards is not { } hand || !KavroRules.IsHand(hand))
            return false;

        // Passes the raw data on, not the hand; the mediator reads the cards from it again, and
        // the check above ensures that they are there.
        MoveNotAccepted.Dispatch(Data);
        return true;
    }
}

sealed class KavroShowMiddleCardsCommand() : KavroResponseCommand(KavroExtensionCommands.MiddleCards)
{
    [Inject] public required KavroShowMiddleCardsSignal ShowMiddleCards { get; init; }

    protected override bool TryHandle(int seats)
    {
        // A longer list passes and is sent on whole, whereas GameDetailsVO accepts exactly
        // HiddenCount cards.
        if (RevealedCards.Read(Data).Cards is not { Length: >= KavroRules.HiddenCount } cards || !KavroRules.AreCards(cards))
            return false;

        ShowMiddleCards.Dispatch(cards);
        return true;
    }
}

sealed class KavroLastCardWinnerCommand() : KavroResponseCommand(KavroExtensionCommands.LastCardWinner)
{
    [Inject] public required KavroLastCardWinnerSignal LastCardWinner { get; init; }

    protected override bool TryHandle(int seats)
    {
        var seat = LastTaker.Read(Data).Seat;
        // Nobody is no valid answer here, unlike LastWinner in CardPlayedVO, because the pile must
        // go to a seat.
        if (!KavroRules.IsSeat(seat, seats))
            return false;

        LastCardWinner.Dispatch(seat);
        return true;
    }
}

sealed class KavroSetMyCardsCommand() : KavroResponseCommand(KavroExtensionCommands.TurnCards)
{
    [Inject] public required KavroSetMyCardsSignal SetMyCards { get; init; }

    protected override bool TryHandle(int seats)
    {
        if (HeldCards.Read(Data).Cards is not { } hand || !KavroRules.IsHand(hand))
            return false;

        SetMyCards.Dispatch(hand);
        return true;
    }
}

sealed class KavroSetFirstCardsCommand() : KavroResponseCommand(KavroExtensionCommands.SetFirstCards)
{
    [Inject] public required KavroSetFirstCardsSignal SetFirstCards { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }

    protected override bool TryHandle(int seats)
    {
        // Unsound details leave the model as it was, so IsTableAsked stays set and the last good
        // state is kept.
        if (GameDetailsVO.Parse(Data, seats) is not { } details)
            return false;

        (KavroModel.GameDetails, KavroModel.IsTableAsked) = (details, false);
        IngameModel.HasHadBreak = details.HasHadBreak;
        // Sent last, when the model is up to date. If no card table is listening yet, the signal
        // does nothing for it, and its OnRegister lays out the stored GameDetails instead.
        SetFirstCards.Dispatch(details);
        return true;
    }
}
