/*
 * Checks which changes to a player's settings the server takes over, and that the result reaches a
 * neighbour in the same salon and outlasts a restart.
 */
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Accounts;

public sealed class UserSettingsTests
{
    [Fact]
    public void Valid_settings_are_merged_announced_and_kept_and_the_rest_is_ignored()
    {
        const string Expected = "{invitation: 1, privateChat: 1, tableChat: 1, sound: 0, chatBalloon: 1, isVisible: 0, "
            + "fontType: Myriad Web Pro, nickColor: #000000, color: #A1b2C3}";
        using var server = new TestServer();
        var (peer, neighbour) = (server.Guest("tarnelo"), server.Guest("tarnelo"));

        server.MakeVip(peer.Id);
        // Sent on its own, so that its 0 is still there after the second request only if the two
        // are merged. In that second one, false and 7 leave their switches at 1, malformed styles
        // fall back to the defaults, and "isVip" is dropped.
        peer.Ask("$SUS", new() { ["isVisible"] = 0 });
        var answer = peer.Ask("$SUS", new()
        {
            ["sound"] = 0,
            ["color"] = "#A1b2C3",
            ["nickColor"] = "red><b>",
            ["fontType"] = "<size=900>",
            ["invitation"] = false,
            ["tableChat"] = 7,
            ["isVip"] = 1,
        });

        Assert.Equal(Expected, answer.ToString());
        Assert.Equal(Expected, neighbour.Client.GetUserByName(peer.Name)!.Variables["settings"].ToString());
        server.Restart();
        peer.Reconnect();
        Assert.Equal(Expected, peer.Me.Variables["settings"].ToString());
    }
}
