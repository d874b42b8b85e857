/*
 * Answers the client's requests to list tiers and to subscribe to, join or leave salons.
 * Subscribing and joining look the tier up by name and ask it for a refusal first, because
 * RoomDirectory checks no rights itself. The directory then makes the change and sends the events.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Rooms;

/// <summary>"$GL": the tiers with their stakes and head counts.</summary>
internal sealed class GroupListHandler(Tiers tiers) : IRequestHandler
{
    public string Command => GameServerExtensionCommands.GroupList;

    public void Handle(UserRequest request)
    {
        var list = new KeyValueObject();
        // The tier's position in the list is sent as its index, from 0. The head count covers the
        // salon alone, robots and spectators included, not the tables.
        foreach (var (index, tier) in tiers.All.Index())
        {
            list[tier.Name] = new KeyValueObject
            {
                [RoomKeys.TierIndex] = index,
                [RoomKeys.MinEntry] = tier.MinEntry,
                [RoomKeys.Title] = tier.Title,
                [RoomKeys.BetRange] = $"{tier.MinStake}-{tier.MaxStake}",
                [RoomKeys.UserCount] = tier.Salon.Users.Count,
            };
        }
        request.Reply(list);
    }
}

internal sealed class SubscribeHandler(Tiers tiers, RoomDirectory rooms) : IFrameHandler
{
    public FrameType Type => FrameType.Subscribe;

    public void Handle(User user, KeyValueObject body)
    {
        var tier = tiers.Find(body.GetString(Field.Group));
        if (tier is null)
            user.SendError(FrameType.SubscribeError, ErrorCodes.UnknownRoom, RoomTexts.UnknownSalon);

        // An unknown tier gets the error frame above and also this push and notice; a known tier
        // that refuses gets only the last two. Past this block the tier cannot be null.
        if ((tier is null ? RoomTexts.UnknownSalon : tier.RefusalFor(user)) is { } refusal)
        {
            user.Send(GameServerExtensionCommands.RoomSubscribeFailed);
            user.Notify(refusal);
            return;
        }
        rooms.Subscribe(tier!.Group, user);
    }
}

internal sealed class UnsubscribeHandler(RoomDirectory rooms) : IFrameHandler
{
    public FrameType Type => FrameType.Unsubscribe;

    public void Handle(User user, KeyValueObject body)
    {
        // Somebody put back at a table after a lost connection may be in the salon without a subscription.
        var groups = user.Subscriptions.Append(user.Salon?.Group);
        // A user without a salon appends a null group, whose name is null. The "" default keeps a
        // request that names no group from matching it.
        if (groups.FirstOrDefault(group => group?.Name == body.GetString(Field.Group, "")) is { } subscribed)
            rooms.Unsubscribe(subscribed, user);
        else
            user.SendError(FrameType.UnsubscribeError, ErrorCodes.NotSubscribed, RoomTexts.NotSubscribed);
    }
}

/// <summary>Lets a user into a salon. Tables have their own request, with their own checks.</summary>
internal sealed class JoinHandler(Tiers tiers, RoomDirectory rooms) : IFrameHandler
{
    public FrameType Type => FrameType.Join;

    public void Handle(User user, KeyValueObject body)
    {
        // On success, Join takes the user out of any other salon first; somebody already in this
        // one just gets the join event again.
        if (tiers.Find(body.GetString(Field.Name)) is not { } tier)
            user.RefuseJoin(ErrorCodes.UnknownRoom, RoomTexts.UnknownSalon);
        else if (tier.RefusalFor(user) is { } refusal)
            user.RefuseJoin(ErrorCodes.NotAllowed, refusal);
        else
            rooms.Join(tier.Salon, user);
    }
}

internal sealed class LeaveHandler(RoomDirectory rooms) : IFrameHandler
{
    public FrameType Type => FrameType.Leave;

    public void Handle(User user, KeyValueObject body)
    {
        // A room the user is not in is ignored without an answer, and so is the lobby, which holds
        // users until logout.
        if (user.JoinedRoom(body.GetInt(Field.Room)) is { Kind: not RoomKind.Lobby } room)
            rooms.Leave(room, user, LeaveReason.Requested);
    }
}
