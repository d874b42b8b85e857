/*
 * Runs a table's side panel: it shows the table's chat, the salon's chat or the user list, sends
 * what the player writes and keeps the list of people current. OnRegister wires the controls,
 * subscribes to the room signals, then fills the list and sets the starting tab. Room events are
 * matched by room name against RoomService, and those that change who sits, watches or owns the
 * table end in UpdateUsers, which hands the rows to TableUserRows. Typed and quick messages both
 * leave through Send. The panel's state lives in the view's own flags, which ShowTab derives from
 * the toggles.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Chat;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Chat;

public sealed class IngameChatPanelViewMediator : ScreenMediator<IngameChatPanelView>
{
    /// <summary>
    /// One guard serves typed and quick messages alike: SendQuickMessage asks it about a pause, and
    /// Send takes the text through it.
    /// </summary>
    readonly SendGuard guard = new();

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IChatService ChatService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required CloseIngameChatPanelSignal CloseIngameChatPanel { get; init; }
    [Inject] public required GameServerPublicMessageSignal GameServerPublicMessage { get; init; }
    [Inject] public required GameServerUserEnterRoomSignal GameServerUserEnterRoom { get; init; }
    [Inject] public required GameServerUserExitRoomSignal GameServerUserExitRoom { get; init; }
    [Inject] public required GameServerRoomVariablesUpdateSignal GameServerRoomVariablesUpdate { get; init; }
    [Inject] public required GroupChatClearedSignal GroupChatCleared { get; init; }
    [Inject] public required ShowChatResultMessageSignal ShowChatResultMessage { get; init; }
    [Inject] public required SystemMessageSignal SystemMessage { get; init; }

    /// <summary>
    /// Made on first use, because a field initializer cannot reach View or CreateRow.
    /// </summary>
    TableUserRows Users => field ??= new(View.UserContainer, View.SpectatorContainer, CreateRow);

    public override void OnRegister()
    {
        WireControls();
        Listen(GameServerPublicMessage, OnPublicMessage);
        Listen(GameServerUserEnterRoom, OnUserEnterRoom);
        Listen(GameServerUserExitRoom, OnUserExitRoom);
        Listen(GameServerRoomVariablesUpdate, OnRoomVariablesUpdate);
        Listen(GroupChatCleared, View.RoomChatScroller.Clear);
        Listen(SystemMessage, _ => StopTyping());
        UpdateUsers();
        // Only a stored 0 hides the chat: without settings, null == 0 is false and the toggle is
        // off. ShowTab reads the toggle, so it comes after.
        View.HideChat.IsOn = GameServerService.Settings?.TableChat == 0;
        ShowTab();
    }

    /// <summary>Puts the server's own words into the table's chat. The panel does not subscribe to them by itself.</summary>
    public void OnSystemMessageToChat(string message) =>
        AddLine(View.GameChatScroller, ChatLine.System(message, ChatLine.ServerColor));

    /// <summary>Root can watch a table unseen.</summary>
    static bool IsHidden(User user) => user.PrivilegeId == Privileges.Root && new UserSettingsHelper(user).Visible != 1;

    static void AddLine(ChatList list, ChatLine line)
    {
        if (!line.IsBlank)
            list.AddLine(line);
    }

    void WireControls()
    {
        OnClick(View.CloseButton, () =>
        {
            StopTyping();
            CloseIngameChatPanel.Dispatch();
        });
        View.TabSwitcher.Changed += _ => ShowTab();
        View.HideChat.Changed += OnHideChatChanged;
        View.SendButton.Clicked += Send;
        View.ChatInputField.Submitted += Send;
        // The text is read at the press, so a label that changes after the wiring is sent as it
        // then stands.
        foreach (var button in View.AutoButton)
            button.Clicked += () => SendQuickMessage(button.Text);
    }

    /// <summary>
    /// Hiding concerns the table's tab alone, where TableHiddenText then takes the place of the
    /// messages. The input line stays, so the player can still write to a table whose chat is
    /// hidden; only the user list removes it.
    /// </summary>
    void ShowTab()
    {
        var (onTable, hidden) = (View.TabSwitcherGameChatButton.IsOn, View.HideChat.IsOn);
        StopTyping();
        View.GameChatScroller.Active = onTable && !hidden;
        View.TableHiddenText.Active = onTable && hidden;
        View.RoomChatScroller.Active = View.TabSwitcherRoomChatButton.IsOn;
        View.UserListContainer.Active = View.TabSwitcherUserListButton.IsOn;
        View.ChatInputContainer.Active = !View.UserListContainer.Active;
    }

    void StopTyping() => View.ChatInputField.IsFocused = false;

    void OnHideChatChanged(bool hidden)
    {
        GameServerService.Settings?.TableChat = hidden ? 0 : 1;
        GameServerService.SaveSettings();
        // Brings the table's tab forward, where the choice shows. ShowTab is called outright
        // because that tab may have been on already, and then the switcher has no change to
        // report.
        View.TabSwitcherGameChatButton.IsOn = true;
        ShowTab();
    }

    void SendQuickMessage(string text)
    {
        // Checked before the field is touched, so that a press during the pause does not overwrite
        // a half-typed message.
        if (guard.IsPausing)
            return;

        View.ChatInputField.Text = text;
        Send();
    }

    void Send()
    {
        Play(Sounds.Click);
        // The target follows the visible list: the salon while its chat shows, otherwise the
        // table. With no such room, the guard is not asked and the text stays in the field.
        var room = View.RoomChatScroller.Active ? RoomService.CurrentRoom : RoomService.CurrentGame;
        if (room is not null && guard.Take(View.ChatInputField, ShowAlert) is { } text)
            ShowChatResultMessage.Dispatch(ChatService.Send(room, text));
    }

    /// <summary>
    /// Rooms are matched by name. With no current game the name is compared with null, so no named
    /// room counts as the table.
    /// </summary>
    bool IsTable(Room room) => room.Name == RoomService.CurrentGame?.Name;

    void OnPublicMessage(Room room, User? sender, string text, PublicMessageEvent message)
    {
        // The table is tried first, so a message goes into one list at most. Salon messages are
        // kept only while there is a current game, and those of other rooms are dropped.
        if (IsTable(room))
            AddLine(View.GameChatScroller, ChatLine.From(message));
        else if (RoomService.CurrentGame is not null && room.Name == RoomService.CurrentRoom?.Name)
            AddLine(View.RoomChatScroller, ChatLine.From(message));
    }

    void OnUserEnterRoom(Room room, User user, ClientEvent raised)
    {
        if (!IsTable(room))
            return;

        UpdateUsers();
        // Robots and hidden watchers come in without a line, though the rows are still refreshed
        // above.
        if (!UserHelper.IsRobot(user) && !IsHidden(user))
            AddLine(View.GameChatScroller, ChatLine.System(_("{0} masaya girdi.", UserHelper.ScreenName(user) ?? "")));
    }

    void OnUserExitRoom(Room room, User user, ClientEvent raised)
    {
        if (!IsTable(room))
            return;

        Users.Remove(user);
        UpdateUsers();
        if (UserHelper.IsRobot(user) || !IsHidden(user))
            AddLine(View.GameChatScroller, ChatLine.System(_("{0} masadan ayrıldı.", UserHelper.ScreenName(user) ?? "")));
    }

    /// <summary>The seats and the owner are room variables: a spectator may have sat down, or the table changed hands.</summary>
    void OnRoomVariablesUpdate(Room room, string[] changed, ClientEvent raised)
    {
        if (IsTable(room))
            UpdateUsers();
    }

    void UpdateUsers()
    {
        if (RoomService.CurrentGame is not { } table)
            return;

        // The owner gets a button on each row but their own. The rule is applied anew at each
        // call, which is why a change of the room variables must lead here.
        Users.Update(table, mayKick: id => IngameModel.AmIOwner && !GameServerService.IsItMe(id));
        // Must follow Update: HasSpectators counts the rows that now stand in the spectators'
        // container.
        View.NoSpectatorsText.Active = !Users.HasSpectators;
    }

    IngameChatUserItemView? CreateRow(User user)
    {
        // An unseen watcher gets no row, but one who has taken a seat is listed like other
        // players.
        if (IsHidden(user) && !TableUserRows.IsPlayer(RoomService.CurrentGame, user))
            return null;

        var row = View.UserItemPrefab();
        row.UsernameText.Text = UserHelper.ScreenName(user) ?? "";
        OnClick(row.ActionButton, () =>
        {
            // Asked again at the press, because the table may have changed hands since the button
            // was last shown.
            if (IngameModel.AmIOwner)
                RoomService.KickUser(user);
        });
        return row;
    }
}
