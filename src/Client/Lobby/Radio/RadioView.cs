using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Lobby.Radio;

/// <summary>The internet radio: a button along the top of the salon and the table, from which its controls fold out.</summary>
public sealed class RadioView : View
{
    public const float FoldedHeight = 77, UnfoldedHeight = 215;

    /// <summary>Hangs from the screen's top-right corner; each screen moves it to a place of its own.</summary>
    public required Node Container { get; init; }

    public required Button Button { get; init; }
    public required Slider Slider { get; init; }
    public required UISwitcher Switcher { get; init; }

    /// <summary>Says so when the settings name no station.</summary>
    public required Label NoStationText { get; init; }
}
