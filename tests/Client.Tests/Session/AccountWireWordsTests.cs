using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Session.Users;
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;
using static Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Client.Tests.Session;

/// <summary>
/// What the client's login says, the server holds as the client meant it; what the server answers and later changes about the
/// account, the client reads as the server holds it.
/// </summary>
public sealed class AccountWireWordsTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_login_arrives_as_the_client_said_it_and_the_account_reads_on_the_client_as_the_server_holds_it(string language)
    {
        // A fresh server's first account is the guest of this game.
        var settings = new AccountSettings { AdvertProvider = LoginKeys.EngineAdverts, TestUsers = [1] };
        using var server = new TestServer(TestServer.RoomyLimits, settings);
        using var game = new TestGame(language, server);
        game.SignIn();
        var id = game.AccountId;

        var held = server.Read((OnlineUsers online) => online.Find(id) is { } user
            ? (user.Language, user.Variables.GetString(UserVariables.Platform))
            : default);
        Assert.Equal((language == "tr" ? Language.Turkish : Language.English, LoginKeys.Android), held);
        Assert.Equal((true, true), (settings.TestUsers.Contains(id), ZRManager.TestUser));
        Assert.IsType<EngineAdsService>(game.Get<IAdService>());

        server.Update(id, "permanent_gift = 4, temporary_gift = 7");
        var root = server.Staff(Privileges.Root);
        root.Send(AdminUpdatePrivilegeLevel, new() { ["name"] = server.Account(id).ScreenName, ["num"] = 5 });
        server.Settle();
        game.Step();

        var account = server.Account(id);
        Assert.Equal((4, 7), (account.PermanentGift, account.TemporaryGift));
        Assert.Equal(
            (account.PermanentGift, account.TemporaryGift),
            (UserHelper.PermanantGiftId(game.Me), UserHelper.TemporaryGiftId(game.Me)));
        Assert.NotEqual(Privileges.Guest, account.Privilege);
        Assert.Equal(account.Privilege, game.Me.PrivilegeId);
    }
}
