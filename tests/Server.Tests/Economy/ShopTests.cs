/*
 * Tests purchases in the shop, for oneself and for a friend, and the memberships that they bring.
 * Buy sends the request as a client would, and the tests then read chips, gems and user variables
 * to see who paid and who received. Refusals must leave the buyer's balance as it was and say why.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Economy;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Economy;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// The membership test jumps two weeks ahead in one step, and the raised silence limit keeps
    /// its quiet peer connected.
    /// </summary>
    private readonly TestServer _server = new(TestServer.RoomyLimits with { Silence = TimeSpan.FromDays(30) });

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("product2", "gem", "", "enough gems")]
    [InlineData("product9", "gem", "", "no such product")]
    [InlineData("drink1", "gem", "", "no such product")]
    [InlineData("gem1", "gem", "", "sold for money")]
    [InlineData("vip1", "a forged receipt", "", "sold for money")]
    [InlineData("vip1", "gem", "999", "no such player")]
    [InlineData("vip1", "gem", "1_R", "no such player")]
    public void A_refused_purchase_is_explained_and_costs_nothing(string product, string receipt, string recipient, string reason)
    {
        var buyer = _server.Guest();

        Buy(buyer, product, recipient, receipt);

        Assert.Contains(reason, Assert.Single(buyer.SystemMessages));
        Assert.Equal((20_000, 25, false), (buyer.Chips, buyer.Gems, IsVip(buyer)));
    }

    /// <summary>
    /// The pack holds 100,000 chips and costs 20 gems. It may fill the balance exactly to the cap;
    /// with one chip more beforehand it is refused whole, and the buyer keeps all 25 gems.
    /// </summary>
    [Theory]
    [InlineData(Wallet.Cap - 100_000, Wallet.Cap, 5)]
    [InlineData(Wallet.Cap - 99_999, Wallet.Cap - 99_999, 25)]
    public void A_pack_must_fit_under_its_recipients_chip_limit(int before, int after, int gemsLeft)
    {
        var (buyer, friend) = (_server.Guest(), _server.Guest());
        _server.SetChips(friend.Id, before);

        Buy(buyer, "product1", friend.Name);

        Assert.Equal((after, gemsLeft), (friend.Chips, buyer.Gems));
    }

    [Fact]
    public void A_friend_who_is_away_finds_the_pack_and_a_line_in_their_own_language()
    {
        var (buyer, friend) = (_server.Guest(), _server.Guest());
        friend.Disconnect();

        Buy(buyer, "vip1", friend.Name);
        friend.Connect();
        // The language is given only at this login, after the purchase, so the line cannot have
        // been put into Turkish earlier on that ground.
        friend.LogInAsGuest(language: "tr");

        Assert.True(IsVip(friend));
        var line = friend.Ask(GameServerExtensionCommands.GetMessage, new() { ["t"] = 2 }).GetObjects("l").Single();
        Assert.Equal($"{buyer.ScreenName} size 1 Hafta VIP hediye etti.", line.GetString("message"));
    }

    [Fact]
    public void Memberships_add_up_and_their_end_comes_during_a_login_and_unhides_the_member()
    {
        var buyer = _server.Guest();
        // Brings the gems to 50, to pay for two memberships.
        _server.GiveGems(buyer.Id, 25);
        Buy(buyer, "vip1");
        Buy(buyer, "vip1");
        buyer.Send(GameServerExtensionCommands.SetUserSettings, new() { ["isVisible"] = 0 });
        // A function and not a value, so that each assertion reads the setting afresh.
        int Visibility() => buyer.Me.Variables.GetObject("settings")!.GetInt("isVisible");

        // Two weeks bought together end after 14 days. The check one second before shows that the
        // second week was added to the first and did not replace it.
        _server.Time.Advance(TimeSpan.FromDays(14) - TimeSpan.FromSeconds(1));
        _server.Settle();
        Assert.Equal((true, 0), (IsVip(buyer), Visibility()));
        _server.AdvanceSeconds(1);
        Assert.Equal((false, 1), (IsVip(buyer), Visibility()));
    }

    private static bool IsVip(Peer peer) => peer.Me.Variables.GetBool("isVip");

    /// <summary>
    /// Without a recipient the buyer receives the product, and the receipt "gem" pays in gems.
    /// </summary>
    private static void Buy(Peer buyer, string product, string recipient = "", string receipt = "gem") => buyer.Send(
        GameServerExtensionCommands.MobileBuyProduct,
        new() { ["id"] = ProductIds.Of(product), ["r"] = receipt, ["fw"] = recipient });
}
