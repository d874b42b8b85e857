/*
 * Fills the game-over details once, when the view is registered. It reads the winners from the
 * server's message, picks the emblem and sound by whether the player is among them, and words the
 * result with winnings worked out from the current table. Then it moves the view into its
 * container.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.Details;

public sealed class GameFinishedDetailsViewMediator : ScreenMediator<GameFinishedDetailsView>
{
    const int FewestSeats = 2;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }

    public override void OnRegister()
    {
        // Container and Data must be set before the view is registered; without either, nothing is
        // filled in or moved.
        if (View is not { Container: { } container, Data: { } data })
            return;

        // A missing or empty list gives no winners, not one winner with an empty name.
        var winners = data.GetString(GameResultKeys.Winners, "")
            .Split(GameResultKeys.NameSeparator, StringSplitOptions.RemoveEmptyEntries);
        // Winners are matched by screen name, so the message must spell it as UserHelper does.
        var hasWon = winners.Contains(UserHelper.ScreenName(GameServerService.Me));
        View.Text.Text = Describe(string.Join(_(" ve "), winners), data);
        View.Emblem.Sprite = SpriteHelper.ToSprite(hasWon || IngameModel.AmISpectator ? "Table/win" : "Table/lose");
        View.SetParent(container);
        Play(hasWon ? Sounds.Win : Sounds.Lose);
    }

    string Describe(string names, KeyValueObject data)
    {
        var table = RoomService.CurrentGame;
        // The stake of every seat goes to the winners: 1000 points at a table for 4 makes 4000.
        // The cast comes before the product so that a large stake does not overflow an int.
        var winnings = (long)(GameRoomHelper.Settings(table)?.Points ?? 0) * (table?.MaxUsers ?? FewestSeats);
        var hasScore = data.TryGetInt(GameResultKeys.Score, out var score);
        if (score > 0)
            return _("{0} oyunu {1} sayı ile bitirip {2} chip kazanmıştır.", names, score, winnings);

        // A score of 0 that was really sent also means a broken pot, even without the flag;
        // hasScore tells it from a missing score.
        if (!data.GetBool(GameResultKeys.BrokePot) && !(hasScore && score == 0))
            return _("{0} oyunu kazanarak {1} chip kazanmıştır.", names, winnings);

        // The server empties a broken pot before it ends the game.
        var pot = GameRoomHelper.Canak(table) is > 0 and var current ? current : IngameModel.LastCanak;
        return _("{0} çanağı kırarak {1} chip kazandı.", names, (pot + winnings).ToCasual(full: false));
    }
}
