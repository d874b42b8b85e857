/*
 * Sells a pack for gems, to the buyer or to another account. Buy makes the checks that need no
 * payment first, then debits, delivers and posts the friend's message in one transaction, so these
 * stand or fall together. Whatever Text it returns, refusal or success, is what Handle sends.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Social.Messages;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Economy.Shop;

/// <summary>"$MBP": buys a pack with gems. It always answers with one plain system message, for which the client waits.</summary>
internal sealed class PurchaseHandler(
    Database database, AccountStore accounts, Wallet wallet, Expiries expiries, Inbox inbox, GameLoop loop) : IRequestHandler
{
    private const string Reason = "shop";

    public string Command => GameServerExtensionCommands.MobileBuyProduct;

    public void Handle(UserRequest request) => request.User.Notify(Buy(request.User, request.Data));

    private Text Buy(User buyer, KeyValueObject order)
    {
        if (Pack.Find(order.GetString(ShopKeys.Pack)) is not { } pack)
            return EconomyTexts.UnknownProduct;
        if (order.GetString(ShopKeys.Receipt) != ProductIds.GemReceipt || pack.GemPrice == 0)
            return EconomyTexts.NotForMoney;
        // A missing or empty recipient means the buyer, who is then looked up by name like a
        // friend.
        if (accounts.Find(order.GetString(ShopKeys.Recipient) is { Length: > 0 } friend ? friend : buyer.Name)
            is not { } recipient)
            return EconomyTexts.UnknownRecipient;
        // Checked before payment because Credit drops what passes the cap. With 1,990,000,000
        // chips there is room for 10,000,000, so the pack of 20,000,000 is refused.
        if (pack.Chips > Wallet.Cap - recipient.Chips)
            return EconomyTexts.PastChipLimit.With(Wallet.Cap);

        return database.InTransaction(() =>
        {
            if (!wallet.TryDebit(buyer.Id, Reason, gems: pack.GemPrice))
                return EconomyTexts.TooFewGems;

            Deliver(pack, recipient);
            if (recipient.Id == buyer.Id)
                return EconomyTexts.Bought.With(pack.Name);

            inbox.Post(recipient.Id, EconomyTexts.BoughtByFriend.With(buyer.ScreenName, pack.Name));
            return EconomyTexts.BoughtForFriend.With(recipient.ScreenName, pack.Name);
        });
    }

    private void Deliver(Pack pack, Account recipient)
    {
        // A VIP pack has 0 chips, for which the wallet books nothing.
        wallet.Credit(recipient.Id, Reason, chips: pack.Chips);
        if (pack.VipDays == 0)
            return;

        // VIP time still running is prolonged: 10 days left and a pack of 30 give 40. Lapsed or
        // absent VIP starts from now.
        var start = recipient.VipUntil is { } end && end > loop.Now ? end : loop.Now;
        database.Execute(
            "UPDATE accounts SET vip_until = @until WHERE id = @Id", new { recipient.Id, until = start.AddDays(pack.VipDays) });
        database.AfterCommit(() => expiries.Watch(recipient.Id));
    }
}
