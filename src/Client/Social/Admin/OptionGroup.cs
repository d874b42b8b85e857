using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Social.Admin;

/// <summary>A grid of radio buttons that stand for values. None is chosen at first, so none is sent by oversight.</summary>
public sealed class OptionGroup : ToggleGroup
{
    readonly UIItemValue[] options;

    public OptionGroup(int columns, float columnWidth, params UIItemValue[] options)
    {
        this.options = options;
        (Color, Layout) = (Color.Clear, new GridLayout(columns, new(columnWidth, Buttons.CompactHeight)));
        foreach (var option in options)
            Add(Join(Fields.Check(option.Key, round: true)));
    }

    public UIItemValue? Chosen => options.ElementAtOrDefault(SelectedIndex);
}
