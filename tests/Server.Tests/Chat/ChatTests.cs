/*
 * Covers who may write in a salon, at a table and in private, who receives the line, and what a
 * refused sender is told. Each test has its own server with two guests in the same salon, the
 * sender and the reader, and adds others when it needs somebody blocked, elsewhere or far away.
 * Heard gathers what a player received, while SystemMessages holds the refusals. The server allows
 * four chat lines at once and one more per second, so a test that sends more must move the clock.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Chat;
using Zelvendo.Server.Rooms;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Chat;

public sealed class ChatTests : IDisposable
{
    private readonly TestServer _server = new(TestServer.RoomyLimits with { ChatLines = new(PerSecond: 1, Burst: 4) });
    private readonly Peer _sender;
    private readonly Peer _reader;

    public ChatTests() => (_sender, _reader) = (_server.Guest("tarnelo"), _server.Guest("tarnelo"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_public_line_is_echoed_and_reaches_the_room_except_those_who_block_the_sender()
    {
        var (blocker, stranger) = (_server.Guest("tarnelo"), _server.Guest("pindoru"));
        blocker.Block(_sender.Name);

        // Only the first line arrives, trimmed and with its line break turned into a space. A
        // blank line, a salon the sender is not in and the lobby all yield nothing.
        _sender.Say(_sender.Salon!, " Bol\nşanslar ");
        _sender.Say(_sender.Salon!, " ");
        _sender.Say(stranger.Salon!, "not my salon");
        _sender.Say(_sender.Client.GetRoomByName("lobby")!, "to everybody");

        Assert.Equal(["Bol şanslar"], Heard(_reader));
        Assert.Equal(_sender.Name, _reader.Last<PublicMessageEvent>().Sender!.Name);
        Assert.True(_sender.Last<PublicMessageEvent>().Sender!.IsItMe);
        Assert.Empty(Heard(blocker).Concat(Heard(stranger)));
    }

    [Fact]
    public void Only_a_VIP_chooses_the_style_and_only_real_colours()
    {
        var wanted = new KeyValueObject { ["color"] = "#FF0000", ["nickColor"] = "#FFF><size=99", ["extra"] = 1 };

        // The same wishes are sent before and after the sender becomes a VIP. At first both
        // colours stay #000000; then "color" is taken over, but the malformed "nickColor" still
        // falls back and "extra" is left out both times.
        _sender.Send(new PublicMessageRequest("plain", wanted, _sender.Salon!));
        _server.MakeVip(_sender.Id);
        _sender.Send(new PublicMessageRequest("red", wanted, _sender.Salon!));

        Assert.Equal(
            [
                "{fontType: Myriad Web Pro, color: #000000, nickColor: #000000, roomType: static}",
                "{fontType: Myriad Web Pro, color: #FF0000, nickColor: #000000, roomType: static}",
            ],
            _reader.All<PublicMessageEvent>().Select(line => line.Data!.ToString()));
    }

    [Theory]
    [InlineData(MuteType.None, "salon table private")]
    [InlineData(MuteType.Room, "table private")]
    [InlineData(MuteType.Everywhere, "")]
    public void Silence_stops_the_salon_or_everything_and_the_sender_is_told(MuteType silence, string heard)
    {
        _sender.CreateTable(TableActions.TwoSeats);
        _server.Silence(_sender.Id, silence);

        _sender.Say(_sender.Salon!, "salon");
        _sender.Say(_sender.Table!, "table");
        _sender.Send(new PrivateMessageRequest("private", _reader.Id));

        // The sender gets an echo of the public lines and the reader gets the salon's, so doubles
        // are removed. Each of the three lines is either heard or refused: with the room silence
        // two are heard and one system message is due.
        var lines = Heard(_sender).Concat(Heard(_reader)).Distinct().ToList();
        Assert.Equal(heard, string.Join(' ', lines));
        Assert.Equal(3 - lines.Count, _sender.SystemMessages.Count);
    }

    [Fact]
    public void In_a_closed_salon_chat_only_the_staff_writes()
    {
        _server.Run((Tiers tiers) => tiers.Find("tarnelo")!.Salon.SetVariables(new() { ["chatStatus"] = false }));
        // Privilege 4 counts as staff here, which lets the reader write although the salon's chat
        // is closed.
        _server.SetPrivilege(_reader.Id, 4);

        _sender.Say(_sender.Salon!, "player");
        _reader.Say(_reader.Salon!, "operator");

        Assert.Equal(["operator"], Heard(_reader));
        Assert.Equal([ChatTexts.SalonChatClosed.English], _sender.SystemMessages);
    }

    /// <summary>
    /// The spectators' switch counts only while the table's chat is on: with false and true nobody
    /// is heard, not even the player.
    /// </summary>
    [Theory]
    [InlineData(true, true, "player spectator")]
    [InlineData(true, false, "player")]
    [InlineData(false, true, "")]
    public void A_tables_switches_decide_who_writes_there(bool chat, bool spectatorChat, string heard)
    {
        _reader.Watch(_sender.CreateTable(TableActions.TwoSeats with { HasChat = chat, HasSpectatorChat = spectatorChat }));

        _sender.Say(_sender.Table!, "player");
        _reader.Say(_reader.Table!, "spectator");

        Assert.Equal(heard, string.Join(' ', Heard(_sender)));
        // The spectator gets one refusal unless both switches are on.
        Assert.Equal(chat && spectatorChat ? 0 : 1, _reader.SystemMessages.Count);
    }

    [Fact]
    public void A_private_line_is_not_echoed_and_makes_its_sender_known_so_that_it_can_be_answered()
    {
        var faraway = _server.Guest();

        _sender.Send(new PrivateMessageRequest("Merhaba", faraway.Id));
        // The answer takes the sender's id from the client's own list of users. The two share no
        // salon, so the private line must have brought that user along.
        faraway.Send(new PrivateMessageRequest("Selam", faraway.Client.GetUserByName(_sender.Name)!.Id));

        Assert.Equal(["Merhaba"], Heard(faraway));
        Assert.Equal(["Selam"], Heard(_sender));
        Assert.Empty(Heard(_reader));
    }

    [Theory]
    [InlineData("own setting", "Your private chat is off")]
    [InlineData("their setting", "does not accept")]
    [InlineData("blocking", "must unblock")]
    [InlineData("blocked", "has blocked you")]
    [InlineData("same table", "your own table")]
    [InlineData("offline", "not online")]
    public void A_private_line_that_cannot_arrive_is_answered_with_the_reason(string obstacle, string reason)
    {
        // Only the chosen action is run, so each case has a single obstacle.
        var arrange = new Dictionary<string, Action>
        {
            ["own setting"] = () => _sender.Send("$SUS", new() { ["privateChat"] = 0 }),
            ["their setting"] = () => _reader.Send("$SUS", new() { ["privateChat"] = 0 }),
            ["blocking"] = () => _sender.Block(_reader.Name),
            ["blocked"] = () => _reader.Block(_sender.Name),
            ["same table"] = () => _reader.Watch(_sender.CreateTable(TableActions.TwoSeats)),
            ["offline"] = _reader.Disconnect,
        };
        arrange[obstacle]();

        _sender.Send(new PrivateMessageRequest("psst", _reader.Id));

        Assert.Empty(Heard(_reader));
        Assert.Contains(reason, Assert.Single(_sender.SystemMessages));
    }

    [Fact]
    public void Lines_are_limited_in_rate_and_cut_between_letters()
    {
        // The burst covers four lines and the fifth is refused. One second later a single line is
        // allowed again.
        for (var line = 1; line <= 5; line++)
            _sender.Say(_sender.Salon!, $"{line}");
        _server.AdvanceSeconds(1);
        // Each card symbol takes two UTF-16 units. A cut after 250 units would halve the first
        // one, so the line must end after the 249 letters.
        _sender.Say(_sender.Salon!, new string('a', 249) + "🂡🂡");

        Assert.Equal(["1", "2", "3", "4", new string('a', 249)], Heard(_reader));
        Assert.Equal([ChatTexts.TooFast.English], _sender.SystemMessages);
    }

    /// <summary>
    /// Public lines come before private ones, whatever order they arrived in.
    /// </summary>
    private static List<string> Heard(Peer peer) =>
    [
        .. peer.Heard,
        .. peer.All<PrivateMessageEvent>().Select(line => line.Message),
    ];
}
