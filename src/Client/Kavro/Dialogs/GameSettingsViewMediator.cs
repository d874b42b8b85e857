using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.Dialogs;

public sealed class GameSettingsViewMediator : ScreenMediator<GameSettingsView>
{
    const string Zone = LoginKeys.Zone;
    const float EmptySeconds = 0.1f;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required DestroyGameSettingsViewSignal DestroyGameSettingsView { get; init; }

    public override void OnRegister()
    {
        OnClick(View.CloseButton, Close);
        View.DeleteButton.Clicked += DeleteTable;
        Listen(DestroyGameSettingsView, Close);
        if (RoomService.CurrentGame is not { } table)
        {
            After(EmptySeconds, Close);
            return;
        }

        var settings = GameRoomHelper.Settings(table) ?? new(null);
        View.DeleteButton.Active = GameServerService.Me?.PrivilegeId == Privileges.Root;
        View.Summary.Show(settings);
        Show(View.ChatsSwitcher, settings.GeneralChat);
        Show(View.SpectatorChatSwitcher, settings.SpectatorChat);
        Show(View.SpectatorsSwitcher, settings.HandOpenToSpectators);
        Show(View.InviteOnlySwitcher, settings.InvitationOnly);
        Show(View.BotsSwitcher, settings.BotsActive);
        Show(View.SpectatorsEnabledSwitcher, settings.SpectatorCount > 0);
    }

    /// <summary>
    /// The dialog only shows the table's settings: its switches stand as the table does, and look that they do not turn.
    /// </summary>
    static void Show(UISwitcher switcher, bool on) => (switcher.Checked, switcher.Interactable) = (on, false);

    void DeleteTable()
    {
        if (RoomService.CurrentGame is not { } table)
            return;

        // The delete goes first: it refunds the stakes of a running game, which the operator's own leave would forfeit.
        GameServerService.SendExtension(
            GameServerExtensionCommands.RoomDeleteRequest, new() { [RoomKeys.Zone] = Zone, [RoomKeys.Table] = table.Name });
        RoomService.LeaveGame(table);
    }
}
