using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;

namespace Zelvendo.Client.Session.Profiles;

public sealed class UserProfileService : IUserProfileService, IInitializable
{
    /// <summary>By account id, the callers who wait for a profile that has been asked for.</summary>
    private readonly Dictionary<string, List<Promise<UserProfileVO>>> _promises = [];

    [Inject] public required InjectionBinder InjectionBinder { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerExtensionResponseSignal GameServerExtensionResponse { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }
    [Inject] public required VIPStatusReceivedSignal VIPStatusReceived { get; init; }

    public VIPStatusVO VIPStatus { get; } = new();

    public void Initialize()
    {
        InjectionBinder.Create<FriendTableKeeper>();
        GameServerExtensionResponse.AddListener(OnExtensionResponse);
        GameServerConnectionLost.AddListener((_, _) => _promises.Clear());
    }

    public Promise<UserProfileVO> Get(User user) => Get(user.Name);

    public Promise<UserProfileVO> Get(string id) => Fetch(id, new() { ["userName"] = id });

    public Promise<UserProfileVO> GetWithoutVisit(string id) => Fetch(id, new() { ["userName"] = id, ["noVisit"] = true });

    public void Block(User user, bool status) => Block(user.Name, status);

    public void Block(string id, bool status) => GameServerService.SendExtension(
        GameServerExtensionCommands.BlockUser, new() { ["blockedId"] = id, ["type"] = status ? "add" : "remove", ["n"] = true });

    public void AddFriend(User user, bool status) => AddFriend(user.Name, status);

    public void AddFriend(string id, bool status) => GameServerService.Send(FriendRequests.Change(id, befriend: status));

    public void AcceptFriendRequest(User user) => AcceptFriendRequest(user.Name);

    public void AcceptFriendRequest(string id) => GameServerService.Send(FriendRequests.Accept(id));

    public void RequestVIPStatus() => GameServerService.SendExtension(GameServerExtensionCommands.VipStatus);

    private Promise<UserProfileVO> Fetch(string id, KeyValueObject request)
    {
        var promise = new Promise<UserProfileVO>();
        if (_promises.TryAdd(id, [promise]))
            GameServerService.SendExtension(GameServerExtensionCommands.GetUserInfo, request);
        else
            _promises[id].Add(promise);
        return promise;
    }

    private void OnExtensionResponse(string command, KeyValueObject data, ClientEvent raised)
    {
        if (command == GameServerExtensionCommands.GetUserInfo)
            OnProfile(new UserProfileVO(data));
        else if (command == GameServerExtensionCommands.VipStatus)
            OnVIPStatus(data);
    }

    private void OnProfile(UserProfileVO profile)
    {
        if (string.IsNullOrEmpty(profile.UserId) || !_promises.TryGetValue(profile.UserId, out var waiting))
            return;

        // A callback that asks for the same profile lengthens the list, and is served by this answer too.
        var id = profile.UserId;
        for (var i = 0; i < waiting.Count; i++)
            waiting[i].Resolve(profile);
        _promises.Remove(id);
    }

    private void OnVIPStatus(KeyValueObject data)
    {
        VIPStatus.Status = data.GetBool("isVip");
        VIPStatus.Date = data.GetString("end_date", "");
        VIPStatusReceived.Dispatch(VIPStatus);
    }
}
