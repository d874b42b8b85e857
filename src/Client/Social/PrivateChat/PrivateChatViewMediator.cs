/*
 * Runs the private chat window: its rows of conversations, the lines of the active one and the
 * buttons that act on its partner. OnRegister hooks up signals and buttons, then opens a first
 * conversation. Changes of conversation are dispatched through SwitchToUsersChatPanel, whose
 * handler calls ShowConversation to redraw the window. activeUser names the conversation on screen
 * and nextLine counts its stored lines already dealt with, so clearing the scroller must go with
 * resetting nextLine before UpdateChatMessages. The profiles cache serves the label and the toggle
 * of the block button.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Frame.Persistence;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Chat;

namespace Zelvendo.Client.Social.PrivateChat;

public sealed class PrivateChatViewMediator : ScreenMediator<PrivateChatView>
{
    const double VibrationPauseSeconds = 5;
    const string WarningColor = "#FF0000";

    readonly SendGuard sendGuard = new();
    /// <summary>
    /// Keyed by user name. An entry is dropped when UserBlocked names that user, which makes
    /// ShowBlockState fetch it again.
    /// </summary>
    readonly Dictionary<string, UserProfileVO> profiles = [];
    WindowDrag? drag;
    string activeUser = "";
    int nextLine;
    /// <summary>
    /// Negative infinity lets the first vibration through, as the time passed since then exceeds
    /// any pause.
    /// </summary>
    double lastVibrationTime = double.NegativeInfinity;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IChatService ChatService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IUserProfileService UserProfileService { get; init; }
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }
    [Inject] public required IPersistenceService PersistenceService { get; init; }
    [Inject] public required UserBlockedSignal UserBlocked { get; init; }
    [Inject] public required CloseUsersChatPanelSignal CloseUsersChatPanel { get; init; }
    [Inject] public required SwitchToUsersChatPanelSignal SwitchToUsersChatPanel { get; init; }
    [Inject] public required PrivateMessageSignal PrivateMessage { get; init; }
    [Inject] public required PrivateLineRefusedSignal PrivateLineRefused { get; init; }
    [Inject] public required VibrationReceivedSignal VibrationReceived { get; init; }
    [Inject] public required GameServerUserEnterRoomSignal GameServerUserEnterRoom { get; init; }
    [Inject] public required GameServerUserExitRoomSignal GameServerUserExitRoom { get; init; }
    [Inject] public required ShowChatResultMessageSignal ShowChatResultMessage { get; init; }

    /// <summary>
    /// Made on first use, because a field initialiser could not read View.
    /// </summary>
    ConversationRows Conversations => field ??= new(View);

    /// <summary>
    /// Also false while the partner's profile has not arrived.
    /// </summary>
    bool IsPartnerBlocked => profiles.GetValueOrDefault(activeUser) is { IsBlocked: true };

    public override void OnRegister()
    {
        Listen(UserBlocked, OnUserBlocked);
        Listen(CloseUsersChatPanel, OnCloseUsersChatPanel);
        Listen(SwitchToUsersChatPanel, OnSwitchToUsersChatPanel);
        Listen(PrivateMessage, OnPrivateMessage);
        Listen(PrivateLineRefused, OnPrivateLineRefused);
        Listen(VibrationReceived, OnVibrationReceived);
        Listen(GameServerUserEnterRoom, OnPresenceChanged);
        Listen(GameServerUserExitRoom, OnPresenceChanged);
        Listen(View.OpenUsersPanelSignal, OnOpenUsersPanel);
        Listen(View.ShowSignal, () => View.Active = true);
        WireButtons();
        drag = WindowDrag.Attach(View, View.MoveButton);
        // Has to follow the Listen calls: it dispatches SwitchToUsersChatPanel, which this
        // mediator must already hear.
        ShowFirstConversation();
    }

    void WireButtons()
    {
        OnClick(View.CloseButton, () => View.Active = false);
        OnClick(View.MinimizeButton, () => View.ChatPanel.Active = !View.ChatPanel.Active);
        OnClick(View.ReportButton, () => ViewManagerService.Create<ReportView>());
        // The state is read at the click, so the request reverses what the cached profile says at
        // that moment.
        OnClick(View.BlockButton, () => UserProfileService.Block(activeUser, !IsPartnerBlocked));
        View.VibrationButton.Clicked += OnVibrationButtonClicked;
        View.SendButton.Clicked += OnSendButtonClicked;
        View.ChatInputField.Submitted += OnSendButtonClicked;
    }

    void ShowFirstConversation()
    {
        var wanted = GameServerService.IsItMe(View.User) ? null : View.User;
        // The wanted partner is appended so that they get a row even without a stored chat. Null
        // and the player's own user are passed over.
        foreach (var partner in ChatService.GetPrivateChats().Values.Select(chat => chat.User).Append(wanted))
        {
            if (partner is not null && !GameServerService.IsItMe(partner))
                Conversations.RowOf(partner);
        }

        // The wanted partner goes before the first row; with neither, the window closes.
        SwitchOrClose(wanted?.Name ?? Conversations.FirstId);
    }

    void SwitchOrClose(string? id)
    {
        if (id is null)
            Close();
        else
            SwitchToUsersChatPanel.Dispatch(id);
    }

    void OnOpenUsersPanel(User user, UserProfileVO profile)
    {
        // Stored before the switch, so that ShowConversation finds the profile and need not fetch
        // it.
        profiles[user.Name] = profile;
        Conversations.RowOf(user);
        // For the partner already on screen the switch below redraws nothing, so the new profile
        // has to reach the button here.
        if (user.Name == activeUser)
            ShowBlockState();
        SwitchToUsersChatPanel.Dispatch(user.Name);
    }

    void OnSwitchToUsersChatPanel(string id)
    {
        View.ChatPanel.Active = true;
        // Choosing the active conversation again merely unfolds a minimized panel and leaves its
        // lines as they are.
        if (id != activeUser)
            ShowConversation(id);
    }

    void OnCloseUsersChatPanel(string id)
    {
        ChatService.ClearChat(id);
        // Removed before FirstId is read, so that the closed conversation is not picked as its own
        // successor.
        Conversations.Remove(id);
        if (id == activeUser)
            SwitchOrClose(Conversations.FirstId);
    }

    void OnPresenceChanged(Room room, User user, ClientEvent raised)
    {
        // Writing is allowed only to a partner in the current room, so events of other rooms or
        // users change nothing here.
        if (room != RoomService.CurrentRoom || user.Name != activeUser)
            return;

        // Forgetting the active user makes the same id count as new. Otherwise
        // OnSwitchToUsersChatPanel would skip ShowConversation, and the input would keep its old
        // state.
        activeUser = "";
        SwitchToUsersChatPanel.Dispatch(user.Name);
    }

    void ShowConversation(string id)
    {
        activeUser = id;
        // Null when the client does not know the name. The stored lines are still shown, but
        // writing is locked.
        var partner = GameServerService.Client.GetUserByName(id);
        if (partner is not null && !GameServerService.IsItMe(partner))
            Conversations.RowOf(partner);
        Conversations.Activate(id);
        View.UsernameText.Text = Conversations.NameOf(id);
        View.ProfilePicture.Load(ProfilePictureService, partner);
        View.ChatListScroller.Clear();
        nextLine = 0;
        UpdateChatMessages();
        AllowWriting(partner is not null && RoomService.CurrentRoom?.ContainsUser(partner) == true);
        ShowBlockState();
    }

    void AllowWriting(bool allowed)
    {
        var input = View.ChatInputField;
        // Locking drops the focus and the unfinished text; allowing leaves the text alone.
        if (!allowed)
            (input.IsFocused, input.Text) = (false, "");
        input.Placeholder = allowed ? _("Mesajınızı giriniz...") : _("Bu kullanıcı şuan çevrimdışı.");
        input.Interactable = View.SendButton.Interactable = allowed;
        View.BlockButton.Interactable = View.VibrationButton.Interactable = allowed;
    }

    void UpdateChatMessages()
    {
        var lines = ChatService.GetPrivateChat(activeUser)?.Messages ?? [];
        // Starts at the first line not yet handled, but no further back than DefaultLimit lines.
        // After a reset with DefaultLimit + 10 lines the oldest 10 are skipped; when one more
        // arrives, nextLine is the larger bound and just that line is added.
        foreach (var line in lines.Skip(Math.Max(nextLine, lines.Count - ChatList.DefaultLimit)))
        {
            View.ChatListScroller.AddLine(new ChatLine(line.Name, line.Message, line.NickColor, line.Color));
            if (line.Refusal is { } why)
                View.ChatListScroller.AddLine(ChatLine.Painted(_("İletilmedi: {0}", why), WarningColor));
        }

        // Counts the skipped lines too, so they are not added later.
        nextLine = lines.Count;
    }

    /// <summary>The mark goes right under the line that was not delivered, so the conversation is drawn anew.</summary>
    void OnPrivateLineRefused(User partner, PrivateChatMessageVO line)
    {
        // Another conversation needs no work now: ShowConversation draws it from the stored lines,
        // refusals included.
        if (partner.Name != activeUser)
            return;

        View.ChatListScroller.Clear();
        nextLine = 0;
        UpdateChatMessages();
    }

    void OnPrivateMessage(User partner, PrivateChatMessageVO line)
    {
        if (GameServerService.IsItMe(partner))
            return;

        Play(Sounds.Chat);
        // The line itself is read back from ChatService, so it must be stored there before the
        // signal is raised. Other conversations just get their unread mark.
        if (partner.Name == activeUser)
            UpdateChatMessages();
        else
            Conversations.RowOf(partner).UnreadAnimation(true);
    }

    void OnSendButtonClicked()
    {
        // A null from the guard means that nothing is sent and no result is reported.
        if (sendGuard.Take(View.ChatInputField, ShowAlert) is { } text)
            Report(ChatService.Send(activeUser, text));
    }

    void OnVibrationButtonClicked()
    {
        // One pause covers all partners, and its end is exclusive: after a vibration at 10 s, a
        // click at 15 s is refused and one at 15.1 s passes. A refused click does not restart the
        // pause.
        if (Stage.Current.Time - lastVibrationTime <= VibrationPauseSeconds)
        {
            // Goes to the scroller alone, not to the stored messages, so nextLine stays right and
            // the warning is gone after the next redraw.
            View.ChatListScroller.AddLine(ChatLine.Painted(_("Bu sıklıkla titreşim gönderemezsiniz."), WarningColor));
            return;
        }

        lastVibrationTime = Stage.Current.Time;
        Report(ChatService.SendVibration(activeUser));
    }

    void Report(ChatSendResult result)
    {
        ShowChatResultMessage.Dispatch(result);
        Play(Sounds.Click);
    }

    void OnVibrationReceived(User sender)
    {
        // A missing setting counts as 1, so vibrations work until 0 is stored.
        if (sender.Name != activeUser || PersistenceService.GetInt("vibration", 1) == 0)
            return;

        Play(Sounds.Vibration);
        drag?.Shake();
    }

    /// <summary>The signal says only that a friendship or a block has changed, not how.</summary>
    void OnUserBlocked(string id, int flag)
    {
        // The cached state may be outdated now. An inactive partner's profile is fetched again
        // when their conversation is next shown.
        profiles.Remove(id);
        if (id == activeUser)
            ShowBlockState();
    }

    /// <summary>Labels the block button, fetching the partner's profile first if there is none.</summary>
    void ShowBlockState()
    {
        // Kept in a local because activeUser may change during the fetch. The answer is stored
        // under the id it was asked for, and the label is redrawn only if that partner is still
        // active. The repeated call ends at ContainsKey.
        var id = activeUser;
        View.BlockButton.Text = IsPartnerBlocked ? _("Engeli Aç") : _("Engelle");
        if (profiles.ContainsKey(id))
            return;

        Await(UserProfileService.GetWithoutVisit(id), fetched =>
        {
            profiles[id] = fetched;
            if (id == activeUser)
                ShowBlockState();
        });
    }
}
