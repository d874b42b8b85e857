/*
 * Removes a person from a table, at once or after a vote. At most one ballot exists, from Propose
 * until all have agreed, one voter refuses or leaves undecided, its owner or target goes, or the
 * time runs out. Vote strikes each voter who agrees off the undecided, and the last one brings
 * about the kick.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;
using Keys = Zelvendo.Protocol.TableMessageKeys;

namespace Zelvendo.Server.Tables;

/// <summary>
/// The owner's way of removing somebody. A spectator or a waiting player goes at once; a player in a running game only if every
/// other person on a seat agrees, so that no owner gets rid of an opponent alone.
/// </summary>
internal sealed class KickVote(Table table, TableServices services)
{
    private Ballot? _ballot;

    public void Propose(User owner, User target)
    {
        // Robots have no vote: with the owner, the target and two robots seated, there are no
        // voters and the proposal is turned down.
        var voters = table.Seating.Humans.FindAll(player => player != owner && player != target);
        if (table.Match is null || table.Room.IsSpectator(target))
            Kick(target);
        else if (_ballot is not null)
            owner.Notify(TableTexts.VoteRunning);
        else if (voters.Count == 0)
            owner.Notify(TableTexts.NoVoters);
        else
            Open(new Ballot(owner, target, voters, services.Loop.After(services.Settings.KickVote, Fail)));
    }

    public void Vote(User voter, string targetName, bool agrees)
    {
        // Remove is false for anybody who has no vote or has used it. The name keeps out a vote
        // meant for another target.
        if (_ballot is not { } ballot || ballot.Target.Name != targetName || !ballot.Undecided.Remove(voter))
            return;

        if (!agrees)
        {
            Fail();
        }
        else if (ballot.Undecided.Count == 0)
        {
            // The ballot is closed first, so that the target's departure finds no vote to end.
            Stop();
            Kick(ballot.Target);
        }
    }

    public void OnPlayerGone(User player)
    {
        if (_ballot is not { } ballot)
            return;

        // A voter who leaves undecided counts as a refusal; one who has agreed can go without
        // changing the outcome.
        if (player == ballot.Owner || player == ballot.Target)
            Stop();
        else if (ballot.Undecided.Contains(player))
            Fail();
    }

    public void Stop()
    {
        _ballot?.Timer.Dispose();
        _ballot = null;
    }

    private void Open(Ballot ballot)
    {
        _ballot = ballot;
        ballot.Undecided.Send(
            GameServerExtensionCommands.KickUser,
            new() { [Keys.Kicker] = ballot.Owner.Name, [Keys.Kicked] = ballot.Target.Name });
    }

    private void Fail()
    {
        // The notice needs the names in the ballot, so it goes out before Stop clears it.
        _ballot?.Owner.Notify(TableTexts.VoteFailed.With(_ballot.Target.ScreenName));
        Stop();
    }

    private void Kick(User target)
    {
        // The bar is in place before the seat comes free, and it overrides an earlier invitation.
        table.Guests.Bar(target.Id);
        table.Remove(target, TableTexts.Kicked);
    }

    private sealed record Ballot(User Owner, User Target, List<User> Undecided, GameTimer Timer);
}
