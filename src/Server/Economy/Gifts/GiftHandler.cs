/*
 * Turns a gift request into a payment, a change to the gifts on the recipient's seat and a message
 * to the room. Handle passes the request to Send, which checks product and seats and then runs
 * TryHandOver in one transaction. The expiry watch and the broadcast follow only when that
 * succeeds, while a refusal goes to the sender alone.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Tables;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Economy.Gifts;

/// <summary>"$SGUTU": a seated player buys a gift for a seat of the same table, and everybody there sees it fly.</summary>
internal sealed class GiftHandler(
    Database database, AccountStore accounts, Wallet wallet, GiftShelf shelf, Expiries expiries, TableDirectory tables)
    : IRequestHandler
{
    public string Command => GameServerExtensionCommands.SendGiftUserToUser;

    public void Handle(UserRequest request)
    {
        if (Send(request.User, request.Data) is { } refusal)
            request.User.Notify(refusal);
    }

    private Text? Send(User sender, KeyValueObject order)
    {
        if (GiftCatalogue.Find(order.GetString(GiftKeys.Product)) is not { } gift)
            return EconomyTexts.UnknownProduct;

        var table = tables.Of(sender);
        var name = order.GetString(GiftKeys.Recipient);
        // A name that matches no human at the sender's table leaves this null, and the next check
        // refuses it.
        var to = table?.Seating.FirstOrDefault(seat => seat.HasHuman && seat.Occupant!.Name == name);
        if (table?.Seating.Of(sender) is not { } from || to?.Occupant is not { } recipient)
            return EconomyTexts.GiftNeedsSeats;
        if (gift.Id == Account.NoGift && recipient != sender)
            return EconomyTexts.OnlyOwnGiftIsRemoved;
        if (!database.InTransaction(() => TryHandOver(gift, sender, recipient)))
            return gift.Gems > 0 ? EconomyTexts.TooFewGems : EconomyTexts.TooFewChips;

        expiries.Watch(recipient.Id);
        table.Room.Send(Command, new()
        {
            [GiftKeys.SenderSeat] = from.Number,
            [GiftKeys.RecipientSeats] = new[] { to.Number },
            [GiftKeys.Gift] = gift.Id,
        });
        return null;
    }

    private bool TryHandOver(Gift gift, User sender, User recipient)
    {
        // Choosing a lasting gift that the sender still owns only puts it back on the seat: no
        // charge, and no prolonging. For anybody else the gift is paid for, and Grant adds to a
        // term still running.
        var isOwnAlready = recipient == sender && shelf.EndOf(sender.Id, gift.Id) is not null;
        if (!isOwnAlready && !wallet.TryDebit(sender.Id, "gift", gift.Chips, gift.Gems))
            return false;

        if (gift.IsLasting && !isOwnAlready)
            shelf.Grant(recipient.Id, gift.Id);
        // A lasting gift or NoGift clears the temporary one. A temporary gift keeps the permanent
        // one beneath it, which GiftShelf.OnLeft shows again.
        if (gift.IsLasting || gift.Id == Account.NoGift)
            shelf.Show(recipient.Id, lasting: gift.Id, temporary: Account.NoGift);
        else
            shelf.Show(recipient.Id, accounts.Get(recipient.Id).PermanentGift, temporary: gift.Id);
        return true;
    }
}
