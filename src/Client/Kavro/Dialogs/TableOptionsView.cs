using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Kavro.Dialogs;

/// <summary>A dialog with the six switches of a table. They start as a new table has them.</summary>
public abstract class TableOptionsView : View
{
    public UISwitcher ChatsSwitcher { get; } = Fields.Switch();

    public UISwitcher SpectatorChatSwitcher { get; } = Fields.Switch();

    /// <summary>Whether spectators see the owner's hand.</summary>
    public UISwitcher SpectatorsSwitcher { get; } = Fields.Switch(on: false);

    public UISwitcher InviteOnlySwitcher { get; } = Fields.Switch(on: false);

    public UISwitcher BotsSwitcher { get; } = Fields.Switch();

    /// <summary>Whether spectators may enter.</summary>
    public UISwitcher SpectatorsEnabledSwitcher { get; } = Fields.Switch();

    public required Button CloseButton { get; init; }
}
