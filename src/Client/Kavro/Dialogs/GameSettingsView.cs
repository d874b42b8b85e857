using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.Dialogs;

/// <summary>The settings of the joined table, to read only.</summary>
public sealed class GameSettingsView : TableOptionsView
{
    public required TableSummary Summary { get; init; }

    /// <summary>Shown to the root operator alone.</summary>
    public required Button DeleteButton { get; init; }
}
