/*
 * Runs the table chat and its list of players and spectators. Joining a game room empties and
 * shows the panel, then treats the player like anyone else who enters: the rows are updated and
 * the arrival is announced. Later entries, exits and room variables also lead to UpdateUsers,
 * which hands the table to TableUserRows together with the rule for kicking. The player's own
 * exit, or the removal of the room, goes to OnLeft, which hides and empties the panel.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Chat;
using Zelvendo.Client.Table.Chat;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Web.Chat;

/// <summary>Follows the player from table to table, and is shown only at one.</summary>
public sealed class WebGLGameChatViewMediator : ChatPanelMediator<WebGLGameChatView>
{
    const string JoinedColor = "#009900", LeftColor = "#999900";

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required GameServerRoomJoinSignal GameServerRoomJoin { get; init; }
    [Inject] public required GameServerUserEnterRoomSignal GameServerUserEnterRoom { get; init; }
    [Inject] public required GameServerUserExitRoomSignal GameServerUserExitRoom { get; init; }
    [Inject] public required GameServerRoomRemoveSignal GameServerRoomRemove { get; init; }
    [Inject] public required GameServerRoomVariablesUpdateSignal GameServerRoomVariablesUpdate { get; init; }
    [Inject] public required GameServerUserVariablesUpdateSignal GameServerUserVariablesUpdate { get; init; }
    [Inject] public required InitGameSignal InitGame { get; init; }
    [Inject] public required OpenIngameChatPanelSignal OpenIngameChatPanel { get; init; }

    protected override Room? ChatRoom => RoomService.CurrentGame;

    /// <summary>
    /// Created on first use, because an initializer could not refer to the view or to CreateRow. It
    /// is then kept, so that all handlers work on the same rows.
    /// </summary>
    TableUserRows Users => field ??= new(View.UserContainer, View.SpectatorContainer, CreateRow);

    public override void OnRegister()
    {
        // The base hides the panel, and only OnGameServerRoomJoin shows it again.
        base.OnRegister();
        Listen(GameServerRoomJoin, OnGameServerRoomJoin);
        Listen(GameServerUserEnterRoom, OnGameServerUserEnterRoom);
        Listen(GameServerUserExitRoom, OnGameServerUserExitRoom);
        // Changes just the score and leaves the row standing. A user without a row is passed over.
        Listen(GameServerUserVariablesUpdate, (user, _, _) => Users.RowOf(user)?.ScoreText.Text = ChipsOf(user));
        Listen(GameServerRoomRemove, (room, _) => OnLeft(room));

        // Who owns the table is known once its screen stands, and may change with the room's variables, as the seats do.
        Listen(InitGame, UpdateUsers);
        Listen(GameServerRoomVariablesUpdate, OnGameServerRoomVariablesUpdate);

        View.RoomChatButton.Clicked += OpenIngameChatPanel.Dispatch;
        View.RoomUserListButton.Clicked += OnRoomUserListButtonClicked;
        View.SpectatorsRoot.Active = false;
    }

    static string ChipsOf(User user) => UserHelper.Points(user).ToCasual(full: false);

    void OnGameServerRoomJoin(Room room, ClientEvent raised)
    {
        // Joining a salon also raises this signal, and must not open the table's chat.
        if (!room.IsGame || GameServerService.Me is not { } me)
            return;

        // Has to come before the rows are filled, or the lines and people of the last table would
        // mix with the new ones.
        Empty();
        View.Active = true;
        // Takes effect only if the room service already names this room as the current game;
        // otherwise the room check there returns early.
        OnGameServerUserEnterRoom(room, me, raised);
    }

    void OnGameServerUserEnterRoom(Room room, User user, ClientEvent raised)
    {
        if (!IsChatRoom(room))
            return;

        UpdateUsers();
        Announce(_("{0} masaya girdi.", UserHelper.ScreenName(user) ?? ""), JoinedColor);
    }

    void OnGameServerUserExitRoom(Room room, User user, ClientEvent raised)
    {
        // The player's own exit closes the panel, so it is tested before the room and writes no
        // line.
        if (GameServerService.IsItMe(user))
        {
            OnLeft(room);
        }
        else if (IsChatRoom(room))
        {
            Users.Remove(user);
            UpdateUsers();
            Announce(_("{0} masadan ayrıldı.", UserHelper.ScreenName(user) ?? ""), LeftColor);
        }
    }

    void OnGameServerRoomVariablesUpdate(Room room, string[] changed, ClientEvent raised)
    {
        if (IsChatRoom(room))
            UpdateUsers();
    }

    void OnLeft(Room room)
    {
        // A salon is ignored. If the player leaves table A while B is already the current game,
        // the panel now belongs to B and stays. If there is no current game, or it is still A, the
        // panel is closed.
        if (!room.IsGame || (ChatRoom is not null && !IsChatRoom(room)))
            return;

        View.Active = false;
        Empty();
    }

    void Empty()
    {
        View.MessageArea.Clear();
        Users.Clear();
        View.SpectatorsRoot.Active = false;
    }

    void Announce(string text, string nickColor) => AddChatLine(ChatLine.System(text) with { NickColor = nickColor });

    void UpdateUsers()
    {
        // The signals that lead here can come while the player is at no table, and then there is
        // nothing to list.
        if (ChatRoom is not { } table)
            return;

        // The rule is asked for each user id: the owner may kick everyone but himself, and other
        // players no one.
        Users.Update(table, mayKick: id => IngameModel.AmIOwner && !GameServerService.IsItMe(id));
        // Read after the update, so that the heading follows the rows just built.
        View.SpectatorsRoot.Active = Users.HasSpectators;
    }

    IngameChatUserItemView? CreateRow(User user)
    {
        var settings = new UserSettingsHelper(user);
        // Any value other than 1 gives null in place of a row, so that user is not listed.
        if (settings.Visible != 1)
            return null;

        var row = View.UserTemplate();
        (row.VIPIconMale.Active, row.VIPIconFemale.Active) = VipBadges.Of(user);
        row.UsernameText.Text = UserHelper.ScreenName(user) ?? "";
        // If the colour cannot be parsed, the name keeps the one from the template.
        if (HexToColorHelper.TryToColor(settings.NickColor, out var color))
            row.UsernameText.Color = color;
        row.ScoreText.Text = ChipsOf(user);
        OnClick(row.ActionButton, () => OnUserActionButtonClicked(user));
        return row;
    }

    void OnUserActionButtonClicked(User user)
    {
        // Ownership is tested again at the click, because it may have changed since the row was
        // drawn.
        if (IngameModel.AmIOwner)
            RoomService.KickUser(user);
    }

    void OnRoomUserListButtonClicked()
    {
        // Does nothing unless the salon's user list exists and has a parent. It is the parent that
        // is switched, so one click shows the list and the next hides it.
        if (ViewManagerService.GetOnly<RoomUserListView>() is not { Parent: { } holder } panel)
            return;

        ViewManagerService.Enable(panel);
        holder.Active = !holder.Active;
    }
}
