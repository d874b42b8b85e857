using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Kavro.Dialogs;

/// <summary>A row of options, each of which stands for a number. One is always chosen.</summary>
public sealed class ValueChoice
{
    readonly UIItemValue[] items;

    public ValueChoice(int initial, params (string Caption, int Value)[] options)
    {
        items = [.. options.Select(option => new UIItemValue(option.Caption, $"{option.Value}"))];
        Group = Tabs.Row([.. items.Select(item => item.Key)]);
        Group.SelectedIndex = Array.FindIndex(options, option => option.Value == initial);
    }

    public ToggleGroup Group { get; }

    public int Value => items[Group.SelectedIndex].GetValueAsInt();
}
