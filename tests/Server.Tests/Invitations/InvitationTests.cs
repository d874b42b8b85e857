using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Invitations;
using Zelvendo.Server.Rooms;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Invitations;

public sealed class InvitationTests : IDisposable
{
    private readonly Acceptances _accepted = new();
    private readonly TestServer _server;
    private readonly Peer _host;
    private readonly Peer _guest;

    public InvitationTests()
    {
        _server = new TestServer(options => options with
        {
            ConfigureServices = services => services
                .RemoveAll<IInvitationCheck>()
                .RemoveAll<IInvitationListener>()
                .AddSingleton<IInvitationListener>(_accepted),
        });
        (_host, _guest) = (_server.Guest("tarnelo"), _server.Guest("tarnelo"));
        _server.OpenBareTable([_host]);
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Only_the_invitee_accepts_and_only_once()
    {
        var gatecrasher = _server.Guest("tarnelo");
        Invite();
        var invitation = _guest.Last<InvitationEvent>().Invitation;
        Assert.Equal((_host.Name, 10), (invitation.Inviter.Name, invitation.SecondsForAnswer));
        Assert.Equal("{roomName: Bare1, isSuccess: true}", invitation.Params.ToString());

        foreach (var peer in new[] { gatecrasher, _guest, _guest })
            peer.Send(new InvitationReplyRequest(invitation, InvitationReply.ACCEPT));

        Assert.Equal([_guest.Id], _accepted.Invitees);
        Assert.Equal(InvitationReply.ACCEPT, Assert.Single(_host.All<InvitationReplyEvent>()).Reply);
        Assert.All([gatecrasher, _guest], peer => Assert.Single(peer.All<InvitationReplyErrorEvent>()));
    }

    [Fact]
    public void An_invitation_that_is_refused_has_run_out_or_has_lost_its_table_seats_nobody()
    {
        Invite();
        Answer(InvitationReply.REFUSE);
        Invite();
        _server.AdvanceSeconds(30);
        Answer(InvitationReply.ACCEPT);
        Invite();
        _server.Run((RoomDirectory rooms) => rooms.Remove(rooms.Find("Bare1")!));
        Answer(InvitationReply.ACCEPT);

        Assert.Empty(_accepted.Invitees);
        Assert.Equal(
            [InvitationReply.REFUSE, InvitationReply.EXPIRED], _host.All<InvitationReplyEvent>().Select(end => end.Reply));
        Assert.Equal([InvitationTexts.Expired.English, InvitationTexts.Expired.English], _guest.SystemMessages);
    }

    [Fact]
    public void Nobody_is_invited_against_their_setting_by_somebody_they_block_or_from_another_salon()
    {
        _guest.Send("$SUS", new() { ["invitation"] = 0 });
        Invite();
        _guest.Send("$SUS", new() { ["invitation"] = 1 });
        _guest.EnterSalon("pindoru");
        Invite();
        _guest.EnterSalon("tarnelo");
        Invite(table: "NotMine1");
        _server.Block(_guest, _host);
        Invite();

        Assert.Empty(_guest.All<InvitationEvent>());
        Assert.Equal(3, _host.SystemMessages.Count);
    }

    private void Invite(string table = "Bare1") =>
        _host.Send(new InviteUsersRequest([_guest.Me], 10, new() { ["roomName"] = table }));

    private void Answer(InvitationReply reply) =>
        _guest.Send(new InvitationReplyRequest(_guest.Last<InvitationEvent>().Invitation, reply));

    private sealed class Acceptances : IInvitationListener
    {
        public List<int> Invitees { get; } = [];

        public void OnAccepted(TableInvitation invitation) => Invitees.Add(invitation.Invitee.Id);
    }
}
