/*
 * Fetches players' profiles and sends the requests for blocks, friendships and the own membership.
 * A fetch files its promise under the account id, and only the first caller for an id sends a
 * request. The answer comes back through the shared extension signal, is matched by the id inside
 * it, and settles the promises filed there. An error answer or a timer fails them instead.
 * Initialize must run first, since without its listeners no answer is ever matched.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;

namespace Zelvendo.Client.Session.Profiles;

public sealed class UserProfileService : IUserProfileService, IInitializable
{
    /// <summary>How long a profile is awaited. Then its callers are told, and the next caller asks again.</summary>
    public const float AnswerSeconds = 10;

    /// <summary>By account id, the callers who wait for a profile that has been asked for.</summary>
    private readonly Dictionary<string, List<Promise<UserProfileVO>>> _promises = [];

    /// <summary>The users whose profile is asked for and not yet answered.</summary>
    internal IEnumerable<string> Awaited => _promises.Keys;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerExtensionResponseSignal GameServerExtensionResponse { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }
    [Inject] public required VIPStatusReceivedSignal VIPStatusReceived { get; init; }

    public VIPStatusVO VIPStatus { get; } = new();

    public void Initialize()
    {
        GameServerExtensionResponse.AddListener(OnExtensionResponse);
        // The lists are dropped without settling their promises. A timer still running from before
        // then finds no list, or a newer one, and does nothing.
        GameServerConnectionLost.AddListener((_, _) => _promises.Clear());
    }

    public Promise<UserProfileVO> Get(User user) => Get(user.Name);

    public Promise<UserProfileVO> Get(string id) => Fetch(id, new() { [ProfileKeys.Account] = id });

    public Promise<UserProfileVO> GetWithoutVisit(string id) =>
        Fetch(id, new() { [ProfileKeys.Account] = id, [ProfileKeys.NoVisit] = true });

    public void Block(User user, bool status) => Block(user.Name, status);

    public void Block(string id, bool status) => GameServerService.SendExtension(
        GameServerExtensionCommands.BlockUser,
        new()
        {
            [FriendKeys.Blocked] = id,
            [FriendKeys.Change] = status ? FriendKeys.Add : FriendKeys.Remove,
            [FriendKeys.Mark] = true,
        });

    public void AddFriend(User user, bool status) => AddFriend(user.Name, status);

    public void AddFriend(string id, bool status) => GameServerService.Send(FriendRequests.Change(id, befriend: status));

    public void AcceptFriendRequest(User user) => AcceptFriendRequest(user.Name);

    public void AcceptFriendRequest(string id) => GameServerService.Send(FriendRequests.Accept(id));

    public void RequestVIPStatus() => GameServerService.SendExtension(GameServerExtensionCommands.VipStatus);

    private Promise<UserProfileVO> Fetch(string id, KeyValueObject request)
    {
        var promise = new Promise<UserProfileVO>();
        // A caller who joins a waiting list sends nothing, so the first caller's request counts
        // for both. A GetWithoutVisit that comes while a Get is under way therefore shares the
        // answer to a request without the no-visit mark.
        if (_promises.TryGetValue(id, out var waiting))
        {
            waiting.Add(promise);
            return promise;
        }

        List<Promise<UserProfileVO>> asked = [promise];
        _promises[id] = asked;
        GameServerService.SendExtension(GameServerExtensionCommands.GetUserInfo, request);
        Tween.After(AnswerSeconds, () =>
        {
            // The list is compared by reference, so that a timer fails only its own request. Asked
            // at 0 seconds, answered at 2 and asked again at 5, the id has a new list when the
            // first timer fires at 10, and that list keeps its time until 15.
            if (_promises.GetValueOrDefault(id) == asked)
                Fail(id, _("Profil bilgileri alınamadı."));
        });
        return promise;
    }

    private void OnExtensionResponse(string command, KeyValueObject data, ClientEvent raised)
    {
        if (command == GameServerExtensionCommands.GetUserInfo)
            OnProfile(data);
        else if (command == GameServerExtensionCommands.VipStatus)
            OnVIPStatus(data);
    }

    private void OnProfile(KeyValueObject data)
    {
        var profile = new UserProfileVO(data);
        // An answer without an id, or for an id that nobody waits for, such as one that comes
        // after the timeout, is ignored.
        if (string.IsNullOrEmpty(profile.UserId) || !_promises.TryGetValue(profile.UserId, out var waiting))
            return;

        if (data.GetString(ProfileKeys.Error) is { } error)
        {
            Fail(profile.UserId, error);
            return;
        }

        // A callback that asks for the same profile lengthens the list, and is served by this answer too.
        var id = profile.UserId;
        // The loop goes by index because a foreach would throw once a callback adds to the list.
        for (var i = 0; i < waiting.Count; i++)
            waiting[i].Resolve(profile);
        _promises.Remove(id);
    }

    private void Fail(string id, string reason)
    {
        // The list leaves the table before any promise fails. A callback that asks again then
        // starts a new request and does not change the list under this loop.
        if (!_promises.Remove(id, out var waiting))
            return;

        var error = new ProfileUnavailableException(reason);
        foreach (var promise in waiting)
            promise.Fail(error);
    }

    private void OnVIPStatus(KeyValueObject data)
    {
        // The one status object is changed in place, so whoever holds it sees the new values. Both
        // are set before the signal goes out.
        VIPStatus.Status = data.GetBool(UserVariables.IsVip);
        VIPStatus.Date = data.GetString(ProfileKeys.VipEnd, "");
        VIPStatusReceived.Dispatch(VIPStatus);
    }
}

/// <summary>The server could not, or did not, show a profile. The message says so in the player's language.</summary>
public sealed class ProfileUnavailableException(string message) : Exception(message);
