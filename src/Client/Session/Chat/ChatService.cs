/*
 * Sends public lines, private lines and nudges through the game server, and keeps the private
 * conversations in memory under the partner's Name. Own private lines and nudges draw their
 * numbers from one counter; the number travels with the request and stays in the stored line's
 * data, so that a later system message naming it can mark that line as refused. Received lines
 * enter the same store through AddPrivateChat, which announces each one. Public lines are not
 * stored. Initialize has to run first, or refusals go unmatched and the store outlives a lost
 * connection.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Chat;

public sealed class ChatService : IChatService, IInitializable
{
    private const string DefaultFont = "Myriad Web Pro";
    private const string DefaultColor = "#000000";

    /// <summary>Numbers the own private lines, so that the server can say which one it refused.</summary>
    public const string LineIdKey = ChatKeys.LineId;

    /// <summary>The key under which a refusal in a system message names the line.</summary>
    private const string RefusedLineKey = ChatKeys.RefusedLine;

    /// <summary>
    /// Enumerates in the order in which conversations were opened: a new line does not move its
    /// conversation, but one that was cleared and starts again goes to the end.
    /// </summary>
    private readonly OrderedDictionary<string, PrivateChatVO> _privateChats = [];
    /// <summary>
    /// Raised before use, so the first line gets 1. ClearChats leaves it alone, so that a late
    /// refusal of a cleared line cannot hit a newer one with the same number.
    /// </summary>
    private int _lastLineId;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required PrivateMessageSignal PrivateMessage { get; init; }
    [Inject] public required PrivateLineRefusedSignal PrivateLineRefused { get; init; }
    [Inject] public required GroupChatClearedSignal GroupChatCleared { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }
    [Inject] public required GameServerExtensionResponseSignal GameServerExtensionResponse { get; init; }

    public void Initialize()
    {
        GameServerConnectionLost.AddListener((_, _) => ClearChats());
        GameServerExtensionResponse.AddListener(OnExtensionResponse);
    }

    /// <summary>Always true: silence and blocks are the server's to enforce, and it says so to the sender.</summary>
    public bool CanChatWith(Room room) => true;

    /// <inheritdoc cref="CanChatWith(Room)"/>
    public bool CanChatWith(User user) => true;

    /// <summary>
    /// The room is looked up by name at each call; if the client does not know it, nothing is sent.
    /// </summary>
    public ChatSendResult Send(RoomVO room, string message) =>
        GameServerService.Client.GetRoomByName(room.Name) is { } salon ? Send(salon, message) : ChatSendResult.None;

    /// <summary>
    /// Sent means only that the request was handed over, since this does not wait for the server's
    /// answer.
    /// </summary>
    public ChatSendResult Send(Room room, string message)
    {
        var parameters = OwnStyle();
        if (!room.IsGame)
            parameters[ChatKeys.RoomType] = ChatKeys.SalonLine;
        GameServerService.Send(new PublicMessageRequest(message, parameters, room));
        return ChatSendResult.Sent;
    }

    /// <summary>
    /// The number must be in the style before the request is built, because the same object is both
    /// sent and stored; OnExtensionResponse later looks for it in the stored copy of the line.
    /// </summary>
    public ChatSendResult Send(User user, string message)
    {
        var style = OwnStyle();
        style[LineIdKey] = ++_lastLineId;
        GameServerService.Send(new PrivateMessageRequest(message, user.Id, style));
        return KeepOwnLine(user, message, style);
    }

    public ChatSendResult Send(string userId, string message) =>
        GameServerService.Client.GetUserByName(userId) is { } user ? Send(user, message) : ChatSendResult.None;

    /// <summary>
    /// A nudge goes out as an extension command without text, so the wording below exists only in
    /// the own conversation. Both data objects carry the same id, which lets a refusal find the
    /// nudge like any other line.
    /// </summary>
    public ChatSendResult SendVibration(User user)
    {
        var id = ++_lastLineId;
        GameServerService.SendExtension(
            GameServerExtensionCommands.SendVibration, new() { [ChatKeys.Receiver] = user.Name, [LineIdKey] = id });
        return KeepOwnLine(user, _("titreşim gönderdi."), new() { [LineIdKey] = id });
    }

    public ChatSendResult SendVibration(string id) =>
        GameServerService.Client.GetUserByName(id) is { } user ? SendVibration(user) : ChatSendResult.None;

    public IReadOnlyDictionary<string, PrivateChatVO> GetPrivateChats() => _privateChats;

    public PrivateChatVO? GetPrivateChat(User user) => GetPrivateChat(user.Name);

    public PrivateChatVO? GetPrivateChat(string id) => _privateChats.GetValueOrDefault(id);

    /// <summary>
    /// The conversation belongs to whichever side is not the player: a line from the player to B is
    /// filed under B, and so is B's answer. The line is stored before the signal goes out, so that
    /// listeners already find it in the conversation.
    /// </summary>
    public void AddPrivateChat(User from, User to, string message, KeyValueObject? data)
    {
        var partner = GameServerService.IsItMe(from) ? to : from;
        if (!_privateChats.TryGetValue(partner.Name, out var chat))
            _privateChats[partner.Name] = chat = new PrivateChatVO(partner);

        var line = new PrivateChatMessageVO(from, message, data);
        chat.Messages.Add(line);
        PrivateMessage.Dispatch(partner, line);
    }

    public void ClearChat(User user) => ClearChat(user.Name);

    public void ClearChat(string id) => _privateChats.Remove(id);

    public void ClearChats() => _privateChats.Clear();

    /// <summary>A refusal that names one of the own lines marks it; the alert that it also brings is not the service's.</summary>
    private void OnExtensionResponse(string command, KeyValueObject data, ClientEvent raised)
    {
        if (command == GameServerExtensionCommands.ClearGroupChat)
            GroupChatCleared.Dispatch();
        if (command != GameServerExtensionCommands.SystemMessage || !data.TryGetInt(RefusedLineKey, out var id))
            return;

        foreach (var chat in _privateChats.Values)
        {
            if (chat.Messages.FirstOrDefault(line => line.Data?.GetInt(LineIdKey) == id && GameServerService.IsItMe(line.User))
                is { } refused)
            {
                refused.Refusal = data.GetString(GameServerExtensionCommands.Message, "");
                PrivateLineRefused.Dispatch(chat.User, refused);
                // Numbers are not shared between own lines, so the search ends here. Leaving at
                // once also means that a listener may change the store without breaking the
                // enumeration.
                return;
            }
        }
    }

    /// <summary>
    /// Without an own user there is no sender to store, so the line is missing from the
    /// conversation although the request has gone out and the result is Sent.
    /// </summary>
    private ChatSendResult KeepOwnLine(User partner, string message, KeyValueObject? data)
    {
        if (GameServerService.Me is { } me)
            AddPrivateChat(me, partner, message, data);
        return ChatSendResult.Sent;
    }

    /// <summary>Only VIP members write in a style of their own.</summary>
    private KeyValueObject OwnStyle()
    {
        // Each value falls back by itself: a VIP member who has set only Color sends that colour
        // with the default font and a black nickname. For others own is null and all three
        // defaults apply.
        var own = UserHelper.IsVIP(GameServerService.Me) ? GameServerService.Settings : null;
        return new()
        {
            [UserSettingsHelper.FONT] = own?.Font ?? DefaultFont,
            [UserSettingsHelper.COLOR] = own?.Color ?? DefaultColor,
            [UserSettingsHelper.NICK_COLOR] = own?.NickColor ?? DefaultColor,
        };
    }
}
