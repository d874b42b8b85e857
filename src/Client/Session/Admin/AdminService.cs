/*
 * Turns the administrator console's actions into server commands. Send is for those that expect no
 * answer here; Ask also hands out a promise, kept under its command code until the listener added
 * by Initialize resolves it with the answer's data. Initialize must therefore have run before an
 * answer arrives.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Codes = Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Client.Session.Admin;

public sealed class AdminService : IAdminService, IInitializable
{
    private const string ChatStatusKey = RoomKeys.ChatStatus;

    /// <summary>By command code.</summary>
    private readonly Dictionary<string, PendingPromises<KeyValueObject>> _pending = [];

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerExtensionResponseSignal GameServerExtensionResponse { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }

    /// <summary>
    /// An answer to a command that was never asked through Ask finds no entry and is ignored.
    /// </summary>
    public void Initialize() =>
        GameServerExtensionResponse.AddListener((command, data, _) => _pending.GetValueOrDefault(command)?.ResolveAll(data));

    public void KickAllUsers(bool isUpdate) => Send(Codes.KickAllUsers, new() { [RoomKeys.Maintenance] = isUpdate });

    public void ClearRoomChat() => Send(Codes.ClearGroupChat, new());

    /// <summary>
    /// Read from the current room's variables under the same key that SetRoomChatActive sends;
    /// without a room it is false.
    /// </summary>
    public bool GetRoomChatActive() => RoomService.CurrentRoom?.Variables.GetBool(ChatStatusKey) ?? false;

    public void SetRoomChatActive(bool status) => Send(Codes.EnableGroupChat, new() { [ChatStatusKey] = status });

    /// <summary>
    /// Visibility travels as 1 or 0, unlike the chat status, which is sent as a bool.
    /// </summary>
    public void SetVisible(bool visible) => Send(Codes.SetUserSettings, new() { [UserSettingsHelper.VISIBLE] = visible ? 1 : 0 });

    public Promise<KeyValueObject> GetMarqueeMessages() => Ask(Codes.GetTopMessages, new());

    public void VerifyMarqueeMessage(int id, bool status) => Send(
        Codes.VerifyTopMessages,
        new() { [MarqueeKeys.Id] = id, [MarqueeKeys.Verdict] = status ? MarqueeKeys.Approve : MarqueeKeys.Delete });

    public Promise<KeyValueObject> GetUserDetails(string name) => Ask(Codes.AdminGetUserDetails, About(name));

    public void UpdatePrivilegeLevel(string name, int level) =>
        Send(Codes.AdminUpdatePrivilegeLevel, new() { [ModerationKeys.Name] = name, [ModerationKeys.Level] = level });

    public void BulkUnban(string adminName) => Send(Codes.AdminBulkUnban, About(adminName));

    public Promise<KeyValueObject> ListUsersWithSameIP(string name) => Ask(Codes.AdminListUsersWithSameIP, About(name));

    public Promise<KeyValueObject> ListUsersWithSameName(string name) => Ask(Codes.AdminListUsersWithSameName, About(name));

    private static KeyValueObject About(string name) => new() { [ModerationKeys.Name] = name };

    private void Send(string command, KeyValueObject data) => GameServerService.SendExtension(command, data);

    /// <summary>
    /// Answers are matched by command alone, not by the name asked about: if details of two users
    /// are requested before a reply, the first reply resolves both promises with the same data.
    /// </summary>
    private Promise<KeyValueObject> Ask(string command, KeyValueObject data)
    {
        // Adds an entry only for the first request of a command, so promises already waiting there
        // are kept.
        _pending.TryAdd(command, new());
        Send(command, data);
        return _pending[command].Add();
    }
}
