/*
 * Tests invitations to a game table: who may send one, who may answer it and how it ends. The
 * constructor puts a host and a guest into the same salon and gives the host a table. Invite sends
 * the host's request and Answer replies to the guest's latest invitation, even one that has ended,
 * which is how late answers are tested. Results are read from the events and system messages that
 * the two peers received.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Invitations;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Invitations;

public sealed class InvitationTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly Peer _host;
    private readonly Peer _guest;
    private readonly string _table;

    public InvitationTests()
    {
        (_host, _guest) = (_server.Guest("tarnelo"), _server.Guest("tarnelo"));
        _table = _host.CreateTable(TableActions.FourSeats);
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Only_the_invitee_accepts_and_only_once()
    {
        var gatecrasher = _server.Guest("tarnelo");
        Invite();
        var invitation = _guest.Last<InvitationEvent>().Invitation;
        Assert.Equal((_host.Name, 10), (invitation.Inviter.Name, invitation.SecondsForAnswer));
        Assert.Equal($"{{roomName: {_table}, isSuccess: true}}", invitation.Params.ToString());

        // The stranger goes first, while the invitation is still open, so the refusal is due to
        // who is asking. The guest's second reply meets an invitation already used. That gives
        // each of them one error.
        foreach (var peer in new[] { gatecrasher, _guest, _guest })
            peer.Send(new InvitationReplyRequest(invitation, InvitationReply.ACCEPT));

        Assert.Equal([_host.Id, _guest.Id], _host.Table!.UserList.Select(user => user.Id));
        Assert.Equal(InvitationReply.ACCEPT, Assert.Single(_host.All<InvitationReplyEvent>()).Reply);
        Assert.All([gatecrasher, _guest], peer => Assert.Single(peer.All<InvitationReplyErrorEvent>()));
    }

    [Fact]
    public void An_invitation_that_is_refused_has_run_out_or_has_lost_its_table_seats_nobody()
    {
        Invite();
        Answer(InvitationReply.REFUSE);
        Invite();
        // The invitation allows 10 seconds, so 30 are well past its end.
        _server.AdvanceSeconds(30);
        Answer(InvitationReply.ACCEPT);
        Invite();
        // The host's leaving takes the table away while the third invitation is still open.
        _host.Leave(_host.Table);
        Answer(InvitationReply.ACCEPT);

        Assert.DoesNotContain(_guest.All<RoomJoinEvent>(), join => join.Room.IsGame);
        // The host hears of the refusal and of the expiry, but gets no reply event for the
        // invitation whose table is gone. The guest is told "expired" in both of the later cases.
        Assert.Equal(
            [InvitationReply.REFUSE, InvitationReply.EXPIRED], _host.All<InvitationReplyEvent>().Select(end => end.Reply));
        Assert.Equal([InvitationTexts.Expired.English, InvitationTexts.Expired.English], _guest.SystemMessages);
    }

    [Fact]
    public void Nobody_is_invited_against_their_setting_by_somebody_they_block_or_from_another_salon()
    {
        _guest.Send("$SUS", new() { ["invitation"] = 0 });
        Invite();
        // Each obstacle is removed before the next is set up, so that an attempt can fail on one
        // ground only: the setting, the salon, the table, then the block.
        _guest.Send("$SUS", new() { ["invitation"] = 1 });
        _guest.EnterSalon("pindoru");
        Invite();
        _guest.EnterSalon("tarnelo");
        Invite(table: "NotMine1");
        _guest.Block(_host.Name);
        Invite();

        Assert.Empty(_guest.All<InvitationEvent>());
        // Four attempts bring three messages, so one of the refusals is not told to the host.
        Assert.Equal(3, _host.SystemMessages.Count);
    }

    [Fact]
    public void One_request_invites_ten_at_most_and_the_rest_are_left_out()
    {
        // The guest and eleven more make twelve, two beyond the limit. The first ten in the order
        // of the request are invited.
        var invitees = Enumerable.Range(0, 11).Select(_ => _server.Guest("tarnelo")).Prepend(_guest).ToList();

        _host.Send(new InviteUsersRequest([.. invitees.Select(peer => peer.Me)], 10, new() { ["roomName"] = _table }));

        Assert.Equal([.. Enumerable.Repeat(1, 10), 0, 0], invitees.Select(peer => peer.All<InvitationEvent>().Count));
        Assert.Empty(_host.SystemMessages);
    }

    private void Invite(string? table = null) =>
        _host.Send(new InviteUsersRequest([_guest.Me], 10, new() { ["roomName"] = table ?? _table }));

    private void Answer(InvitationReply reply) =>
        _guest.Send(new InvitationReplyRequest(_guest.Last<InvitationEvent>().Invitation, reply));
}
