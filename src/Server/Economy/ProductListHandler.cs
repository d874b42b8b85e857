/*
 * Answers a list request from the static catalogues, without changing anything. Handle picks gifts
 * or packs by a flag in the request, and only the gift list may touch the database, through the
 * shelf, to add what the user owns.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Economy.Gifts;
using Zelvendo.Server.Economy.Shop;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;
using Keys = Zelvendo.Protocol.ShopKeys;

namespace Zelvendo.Server.Economy;

/// <summary>"$MPL": the shop's packs, or the gifts, named in the user's language.</summary>
internal sealed class ProductListHandler(GiftShelf shelf) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.MobileProductList;

    public void Handle(UserRequest request) => request.Reply(
        request.Data.GetBool(Keys.IsGiftList)
            ? Gifts(request.User, withOwned: request.Data.GetBool(Keys.WithOwned))
            : Packs(request.User));

    /// <summary>
    /// The Price text says "not on sale" for each pack, so GemPrice is the only figure that can be
    /// paid; it is 0 for the gem packs.
    /// </summary>
    private static KeyValueObject Packs(User user) => new()
    {
        [Keys.Packs] = new KeyValueArray(Pack.All.Select(pack => new KeyValueObject
        {
            [Keys.Product] = pack.ProductId,
            [Keys.GemPrice] = pack.GemPrice,
            [Keys.Price] = EconomyTexts.NotOnSale.In(user.Language),
            [Keys.Name] = pack.Name.In(user.Language),
        })),
    };

    /// <summary>
    /// Owned is present even when it was not asked for, as an empty array and without a query. Its
    /// entries hold only unexpired gifts, tied to the list above by product id, with the end in
    /// Unix seconds.
    /// </summary>
    private KeyValueObject Gifts(User user, bool withOwned) => new()
    {
        [Keys.Gifts] = new KeyValueArray(GiftCatalogue.All.Select(gift => new KeyValueObject
        {
            [Keys.Product] = gift.ProductId,
            [Keys.ChipPrice] = gift.Chips,
            [Keys.GemPrice] = gift.Gems,
            [Keys.Name] = gift.Name.In(user.Language),
            [Keys.Picture] = gift.Id,
            [Keys.Order] = gift.Order,
        })),
        [Keys.Owned] = new KeyValueArray((withOwned ? shelf.OwnedBy(user.Id) : []).Select(owned => new KeyValueObject
        {
            [Keys.Product] = owned.Gift.ProductId,
            [Keys.End] = owned.End.ToUnixTimeSeconds(),
        })),
    };
}
