using Zelvendo.Protocol;
using Zelvendo.Protocol.Cards;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rules;

namespace Zelvendo.Server.Tables.Games;

/// <summary>"$PC": a player plays a card.</summary>
internal sealed class PlayCardHandler(TableDirectory tables) : TableRequestHandler(tables, KavroExtensionCommands.PlayedCard)
{
    protected override void Handle(Table table, UserRequest request)
    {
        var play = CardPlay.Read(request.Data);
        if (table.Seating.Of(request.User) is { } seat)
            table.Match?.Play(seat, play.Seat, new Card(play.Card));
    }
}

/// <summary>"$SFC": a client that could not follow the game asks for the table as it stands.</summary>
internal sealed class TableStateHandler(TableDirectory tables) : TableRequestHandler(tables, KavroExtensionCommands.SetFirstCards)
{
    protected override void Handle(Table table, UserRequest request) => table.Match?.ShowAgain([request.User]);
}

/// <summary>"$GP": a player takes a break or ends it.</summary>
internal sealed class BreakHandler(TableDirectory tables)
    : TableRequestHandler(tables, GameServerExtensionCommands.GamePauseOrPlay)
{
    protected override void Handle(Table table, UserRequest request)
    {
        if (table.Seating.Of(request.User) is null || !request.Data.TryGetBool(TableMessageKeys.IsPause, out var pauses))
            return;

        if (!pauses)
            table.Match?.Break.End(request.User);
        else if (table.Match is null)
            request.User.Notify(TableTexts.NoGame);
        else
            table.Match.Break.Take(request.User);
    }
}

/// <summary>"$GST": a row for each hand, the running one last, in which every seat has its side's score.</summary>
internal sealed class ScoreboardHandler(TableDirectory tables) : TableRequestHandler(tables, KavroExtensionCommands.GetScoreboard)
{
    protected override void Handle(Table table, UserRequest request)
    {
        if (table.Match?.Game is not { } game)
        {
            request.Reply(new() { [ScoreboardKeys.Error] = TableTexts.NoGame.In(request.User.Language) });
            return;
        }

        var rows = game.EarlierHands.Add(Scoring.Running(game.Hand, table.Seating.Of(request.User)?.Side))
            .Select(score => (KeyValue)table.Seating.Select(seat => score[seat.Side]).ToArray());
        request.Reply(new() { [ScoreboardKeys.Hands] = new KeyValueArray(rows) });
    }
}
