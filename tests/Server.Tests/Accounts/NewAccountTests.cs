/*
 * Checks the limit on how many new accounts one address may open, and that known accounts are
 * still let in once it is reached. Device builds a login attempt for one made-up device and
 * returns a function that runs it from a given address. The test calls the same functions several
 * times, so their order matters: the early ones must use up the allowance before the late ones are
 * tried.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Network;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Accounts;

public sealed class NewAccountTests
{
    private const string Address = "203.0.113.7", OtherAddress = "203.0.113.8";

    [Fact]
    public void An_address_opens_only_so_many_accounts_and_keeps_those_that_it_has()
    {
        // Two accounts may be opened at once, and at 0.01 per second another is earned only after
        // 100 seconds.
        using var server = new TestServer(TestServer.RoomyLimits with { NewAccounts = new(PerSecond: 0.01, Burst: 2) });
        Func<string, bool> NewGuest() => Device(server, "uuf", "isGuest");
        Func<string, bool> NewSocial() => Device(server, LocalToken.Create("Deniz").Text, "isFacebook");
        Func<string, bool>[] early = [NewGuest(), NewSocial()], late = [NewGuest(), NewSocial()];

        Assert.All(early, logsInFrom => Assert.True(logsInFrom(Address)));
        Assert.All(late, logsInFrom => Assert.False(logsInFrom(Address)));
        Assert.All(early, logsInFrom => Assert.True(logsInFrom(Address)));
        // The refused devices succeed unchanged from elsewhere, so the refusal hung on the address
        // and not on them.
        Assert.All(late, logsInFrom => Assert.True(logsInFrom(OtherAddress)));
    }

    /// <summary>Logs in without a socket, since every real one would come from this machine, which is exempt.</summary>
    private static Func<string, bool> Device(TestServer server, string name, string kind)
    {
        // The key is made once per device and captured below, so each later call comes from the
        // same device.
        var hello = new KeyValueObject { [Field.Version] = 1, [Field.DeviceKey] = ConnectionSettings.NewDeviceKey() };
        var login = new LoginRequest(name, "", ServerOptions.Zone, new() { [kind] = true });
        return address => server.Read((FrameRouter router) =>
        {
            var connection = server.Get<Connections>().Open(address)!;
            router.Route(connection, new Frame(FrameType.Hello, hello));
            router.Route(connection, login.ToFrame());
            return connection.User is not null;
        });
    }
}
