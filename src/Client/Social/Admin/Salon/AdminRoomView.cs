/*
 * Holds the controls of the salon tab; AdminRoomViewMediator gives both switchers their state,
 * shows the two containers to root operators only, and turns clicks into AdminService calls.
 */
using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Social.Admin.Salon;

/// <summary>The console's tab for the salon where the operator is.</summary>
public sealed class AdminRoomView : View
{
    public required Button DeleteRoomChatButton { get; init; }
    public required UISwitcher RoomChatEnabledSwitcher { get; init; }
    public required Node HideFromListsContainer { get; init; }
    public required UISwitcher HideFromListsSwitcher { get; init; }
    public required Node BulkUnbanContainer { get; init; }
    public required InputField AdminUsernameInputField { get; init; }
    public required Button UnBanButton { get; init; }
}
