/*
 * Takes an invitation through a chain of checks, then enters the friend as a guest of the table
 * and sends them a system message. Nothing about the invitation is kept in this class: the guest
 * entry belongs to the table.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Chat;
using Zelvendo.Server.Invitations;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Tables;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social.Friends;

/// <summary>"$IMF": invites a friend, wherever they are, to the user's table. Who accepts makes their own way there.</summary>
internal sealed class InviteFriendHandler(
    Friendships friendships,
    OnlineUsers online,
    InvitationRules rules,
    TableDirectory tables,
    SocialSettings settings) : IRequestHandler
{
    private const int InvitationCode = SystemMessageKeys.FriendInvitation;

    public string Command => GameServerExtensionCommands.InviteMyFriend;

    public void Handle(UserRequest request)
    {
        var user = request.User;
        // Without a table there is nothing to invite to, and the request is ignored silently.
        if (user.Table is not { } table)
            return;

        // The first check that fails decides the notice. The rules are asked last, so they only
        // see a friend who is online and not at this table already. If they say no, this method
        // itself sends nothing.
        if (online.Find(request.Data.GetString(FriendKeys.Invited)) is not { } friend)
            user.Notify(ChatTexts.Offline);
        else if (!friendships.AreFriends(user.Id, friend.Id))
            user.Notify(SocialTexts.NotAFriend);
        else if (friend.Table == table)
            user.Notify(SocialTexts.AlreadyAtTable.With(friend.ScreenName));
        else if (rules.Allow(new(user, friend, table)))
            Invite(user, friend, table);
    }

    private void Invite(User user, User friend, Room table)
    {
        // Done before the message goes out, so that the friend is already a guest when the answer
        // comes. If no table is found for the room, only the message is sent.
        tables.Of(table)?.Guests.Invite(friend.Id);
        friend.SendSystemMessage(SocialTexts.TableInvitation, new()
        {
            [SystemMessageKeys.Code] = InvitationCode,
            [SystemMessageKeys.Seconds] = settings.InvitationSeconds,
            [SystemMessageKeys.Inviter] = user.Name,
            [SystemMessageKeys.InviterName] = user.ScreenName,
            [SystemMessageKeys.Tier] = table.Group.Name,
            [SystemMessageKeys.Table] = table.Name,
        });
    }
}
