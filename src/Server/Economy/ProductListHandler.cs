using Zelvendo.Protocol;
using Zelvendo.Server.Economy.Gifts;
using Zelvendo.Server.Economy.Shop;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Economy;

/// <summary>"$MPL": the shop's packs, or the gifts, named in the user's language.</summary>
internal sealed class ProductListHandler(GiftShelf shelf) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.MobileProductList;

    public void Handle(UserRequest request) => request.Reply(
        request.Data.GetBool("g") ? Gifts(request.User, withOwned: request.Data.GetBool("m")) : Packs(request.User));

    private static KeyValueObject Packs(User user) => new()
    {
        ["pl"] = new KeyValueArray(Pack.All.Select(pack => new KeyValueObject
        {
            ["product_id"] = pack.ProductId,
            ["gem_price"] = pack.GemPrice,
            ["price"] = EconomyTexts.NotOnSale.In(user.Language),
            ["product_name"] = pack.Name.In(user.Language),
        })),
    };

    private KeyValueObject Gifts(User user, bool withOwned) => new()
    {
        ["gl"] = new KeyValueArray(GiftCatalogue.All.Select(gift => new KeyValueObject
        {
            ["product_id"] = gift.ProductId,
            ["vq_price"] = gift.Chips,
            ["gem_price"] = gift.Gems,
            ["product_name"] = gift.Name.In(user.Language),
            ["image_id"] = gift.Id,
            ["gift_order"] = gift.Order,
        })),
        ["pp"] = new KeyValueArray((withOwned ? shelf.OwnedBy(user.Id) : []).Select(owned => new KeyValueObject
        {
            ["product_id"] = owned.Gift.ProductId,
            ["end_time"] = owned.End.ToUnixTimeSeconds(),
        })),
    };
}
