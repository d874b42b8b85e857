namespace Zelvendo.Client.Theme;

/// <summary>A choice of one among a few: the tabs of a dialog, or the options of a form. The first is chosen.</summary>
public static class Tabs
{
    /// <summary>Side by side on a track. It fills the width of a column; elsewhere give it one.</summary>
    public static ToggleGroup Row(params string[] captions) =>
        Track(new RowLayout(Gap: 4, Padding: 4), captions.Select(caption => Tab(caption, Align.Center).Grow()));

    /// <summary>One under another, as down the side of a large dialog.</summary>
    public static ToggleGroup Column(params string[] captions) =>
        Track(new ColumnLayout(Gap: 4, Padding: 6), captions.Select(caption => Tab(caption, Align.Start)));

    static ToggleGroup Track(ILayout layout, IEnumerable<Toggle> tabs)
    {
        var track = new ToggleGroup { Color = Palette.Sand, Radius = 14, Layout = layout };
        foreach (var tab in tabs)
            track.Add(track.Join(tab));
        track.SelectedIndex = 0;
        return track;
    }

    static Toggle Tab(string caption, Align align)
    {
        var label = Labels.Strong(caption).Tinted(Palette.MutedInk);
        var chosen = new Box { Color = Palette.Teal, Radius = 11 }.Fill().Hidden();
        var tab = new Toggle { Label = label, Layout = new RowLayout(Gap: 8, new(12, 0), Justify: align) }.Height(44);
        tab.Changed += on => (chosen.Active, label.Color) = (on, on ? Palette.Snow : Palette.MutedInk);
        return tab.With(chosen, tab.Highlight(Palette.Ink, radius: 11), label);
    }
}
