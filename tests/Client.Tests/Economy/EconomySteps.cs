/*
 * Adds the steps that the economy tests share to TestGame, as extension members: balances read
 * from the signed-in user, and waits for tiles, adverts and alerts. The starting balances are the
 * figures that those tests calculate from.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Platform.Adverts;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Protocol;

namespace Zelvendo.Client.Tests.Economy;

static class EconomySteps
{
    public const int StartingChips = 20_000, StartingGems = 25;

    extension(TestGame game)
    {
        public int Chips => UserHelper.Points(game.Me);

        public int Gems => UserHelper.Gems(game.Me);

        /// <summary>The shown tile of a product such as "vip1".</summary>
        public PurchaseItemView Tile(string product)
        {
            // Searched anew at each call, because tiles come and go with the tabs; where several
            // match, the last one counts.
            PurchaseItemView? Shown() =>
                game.FindAll<PurchaseItemView>().LastOrDefault(tile => tile.VO.Id == ProductIds.Of(product));
            game.RunUntil(() => Shown() is not null, what: $"the tile of {product}");
            return Shown()!;
        }

        public void WatchAdvert()
        {
            // Find comes first, since waiting for an advert that has not yet appeared could end at
            // once.
            game.Find<HouseAdView>();
            game.WaitUntilGone<HouseAdView>();
        }

        public void SkipAdvert() => game.Click(game.Find<HouseAdView>().CloseButton);

        /// <summary>Waits for an alert with nothing covering the game but itself, closes it and returns its text.</summary>
        public string CloseAlert()
        {
            game.Find<AlertView>();
            Assert.False(game.Shows<LoadingView>());
            return game.AnswerAlert();
        }
    }
}
