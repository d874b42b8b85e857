using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Social.Admin.Panel;

/// <summary>What an operator can do to the player of a profile. The popup holds it, and sets <see cref="User"/>.</summary>
public sealed class ProfileAdminPanelView : View
{
    /// <summary>The value of the choice, among the lengths of a ban, that bans the address for good.</summary>
    public const string AddressOption = "ip";

    public User? User { get; set; }

    public required Label TitleText { get; init; }
    public required Button CloseButton { get; init; }

    public required Node ContainerChatKick { get; init; }
    public required Node ContainerChat { get; init; }
    public required UISwitcher BlockRoomChatSwitcher { get; init; }
    public required UISwitcher BlockAllChatSwitcher { get; init; }
    public required Node ContainerKick { get; init; }
    public required Button KickButton { get; init; }

    public required Node ContainerChip { get; init; }
    public required Node ContainerChipAdd { get; init; }
    public required Button ChipsAddButton { get; init; }
    public required Node ContainerChipSet { get; init; }
    public required Button ChipsSetButton { get; init; }

    public required Node ContainerBan { get; init; }
    public required OptionGroup TimeToggleGroup { get; init; }
    public required OptionGroup ReasonToggleGroup { get; init; }
    public required Button BanButton { get; init; }
}
