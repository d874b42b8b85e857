/*
 * Turns the stage and change sent by the client into one of four steps: Ask, Part, Accept or
 * Refuse. Ask leaves a (sender, receiver) pair in _pending, and Accept and Refuse go on only if
 * they can take that pair out, so a request is answered once. Friendships are stored through
 * Friendships, while pending and refused pairs live only in this object's memory. Obstacle is
 * checked both at asking and at accepting, because blocks and list sizes can change in between.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Chat;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Social.Blocks;
using Zelvendo.Server.Users;
using Keys = Zelvendo.Protocol.FriendKeys;

namespace Zelvendo.Server.Social.Friends;

/// <summary>
/// "$FR": asks for a friendship, answers such a request, or ends a friendship. A request, and a refusal of one, lasts until its
/// receiver logs out.
/// </summary>
internal sealed class FriendRequestHandler(
    Friendships friendships,
    FriendRecords records,
    BlockList blocks,
    AccountStore accounts,
    OnlineUsers online,
    SocialSettings settings,
    GameLoop loop) : IRequestHandler, ILogoutListener
{
    /// <summary>
    /// Keyed by the sender's account id. OnLogout leaves it alone, so logging in again does not
    /// renew the allowance.
    /// </summary>
    private readonly Allowances<int> _sent = new(settings.FriendRequests, loop);
    /// <summary>
    /// The order within a pair matters: (1, 2) is a request from 1 to 2, so when 2 answers, the
    /// lookup puts the other account first.
    /// </summary>
    private readonly HashSet<(int Sender, int Receiver)> _pending = [];
    /// <summary>
    /// Stops the same sender from asking the same receiver again. The opposite direction stays
    /// open.
    /// </summary>
    private readonly HashSet<(int Sender, int Receiver)> _refused = [];

    public string Command => GameServerExtensionCommands.FriendRequest;

    public void Handle(UserRequest request)
    {
        var (user, data) = (request.User, request.Data);
        if (accounts.Find(data.GetString(Keys.Receiver)) is not { } other)
        {
            user.Notify(SocialTexts.NotAPlayer);
            return;
        }

        // An unknown combination gives null, and the command is then dropped without an answer.
        Action<User, Account>? act = (data.GetString(Keys.Stage), data.GetString(Keys.Change)) switch
        {
            (Keys.Request, Keys.Add) => Ask,
            (Keys.Request, Keys.Remove) => Part,
            (Keys.Response, Keys.Add) => Accept,
            (Keys.Response, Keys.Block) => Refuse,
            _ => null,
        };
        if (other.Id != user.Id)
            act?.Invoke(user, other);
    }

    public void OnLogout(User user)
    {
        // Requests that this user sent stay, so their receivers can still accept them while the
        // user is offline.
        _pending.RemoveWhere(request => request.Receiver == user.Id);
        _refused.RemoveWhere(request => request.Receiver == user.Id);
    }

    private void Ask(User user, Account other)
    {
        if (friendships.AreFriends(user.Id, other.Id))
            return;

        // Crossing requests become a friendship: if 2 has asked 1 and 1 now asks 2, the pair (2,
        // 1) is found and accepted. This comes before the online check, so it works even if 2 has
        // logged out, and it uses no allowance.
        if (_pending.Contains((other.Id, user.Id)))
            Accept(user, other);
        else if (online.Find(other.Id) is not { } receiver)
            user.Notify(ChatTexts.Offline);
        else if ((Obstacle(user, other) ?? RefusalToAsk(user, other)) is { } refusal)
            user.Notify(refusal);
        else
            Deliver(user, receiver);
    }

    private void Deliver(User sender, User receiver)
    {
        _pending.Add((sender.Id, receiver.Id));
        receiver.Introduce(sender);
        receiver.Send(Command, new() { [Keys.Sender] = sender.Name });
        sender.Notify(SocialTexts.RequestSent.With(receiver.ScreenName));
    }

    private void Accept(User user, Account sender)
    {
        // Remove is both the test and the clean-up. The pair is gone even when Obstacle then
        // refuses, so the sender has to ask anew.
        if ((_pending.Remove((sender.Id, user.Id)) ? Obstacle(user, sender) : SocialTexts.RequestGone) is { } refusal)
        {
            user.Notify(refusal);
            return;
        }

        friendships.Add(user.Id, sender.Id);
        SendFriend(user, sender);
        // An asker who is offline is sent nothing here, and gets the new friend with the list that
        // Presence sends at login.
        if (online.Find(sender.Id) is { } asker)
        {
            SendFriend(asker, accounts.Get(user.Id));
            asker.Notify(SocialTexts.RequestAccepted.With(user.ScreenName));
        }
    }

    private void Refuse(User user, Account sender)
    {
        // Only a request that was really pending can enter _refused.
        if (!_pending.Remove((sender.Id, user.Id)))
            return;

        _refused.Add((sender.Id, user.Id));
        online.Find(sender.Id)?.Notify(SocialTexts.RequestRefused.With(user.ScreenName));
    }

    /// <summary>The user is answered even when they were no friends: the client may not have heard of the parting.</summary>
    private void Part(User user, Account other)
    {
        // Also withdraws the user's own unanswered request. The receiver is not told, and
        // accepting it later gives RequestGone.
        _pending.Remove((user.Id, other.Id));
        if (friendships.Remove(user.Id, other.Id))
            online.Find(other.Id)?.Send(GameServerExtensionCommands.MyFriends, Removal(user.Name));
        user.Send(GameServerExtensionCommands.MyFriends, Removal(other.Name));
    }

    private static KeyValueObject Removal(string name) => new() { [Keys.ListChange] = Keys.Remove, [Keys.Name] = name };

    private void SendFriend(User reader, Account friend) =>
        reader.Send(
            GameServerExtensionCommands.MyFriends,
            new() { [Keys.ListChange] = Keys.Add, [Keys.Friends] = records.For(reader, [friend]) });

    /// <summary>
    /// Null means that the user may ask. TryTake comes last and uses up allowance, so an ask
    /// stopped by a block, a full list or an earlier refusal costs nothing.
    /// </summary>
    private Text? RefusalToAsk(User user, Account other) =>
        _refused.Contains((user.Id, other.Id)) ? SocialTexts.RequestRefused.With(other.ScreenName)
        : _sent.TryTake(user.Id) ? null
        : SocialTexts.TooManyRequests;

    /// <summary>What keeps the two from being friends.</summary>
    private Text? Obstacle(User user, Account other) =>
        blocks.Blocks(user.Id, other.Id) ? SocialTexts.UnblockFirst
        : blocks.Blocks(other.Id, user.Id) ? SocialTexts.RequestRefused.With(other.ScreenName)
        : IsFull(user.Id) ? SocialTexts.FriendListFull.With(user.ScreenName)
        : IsFull(other.Id) ? SocialTexts.FriendListFull.With(other.ScreenName)
        : null;

    /// <summary>
    /// With a maximum of 200, an account with 199 friends can take one more and one with 200
    /// cannot.
    /// </summary>
    private bool IsFull(int accountId) => friendships.IdsOf(accountId).Count >= settings.MaxFriends;
}
