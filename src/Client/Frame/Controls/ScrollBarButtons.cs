namespace Zelvendo.Client.Frame.Controls;

/// <summary>A scroll bar between two buttons that move it a step at a time.</summary>
public sealed class ScrollBarButtons : Node
{
    public ScrollBarButtons(Button upButton, ScrollBar bar, Button downButton)
    {
        Layout = new ColumnLayout(Gap: 4);
        AddAll(upButton, bar.Grow(), downButton);
        upButton.Clicked += () => bar.Value += 1f / bar.NumberOfSteps;
        downButton.Clicked += () => bar.Value -= 1f / bar.NumberOfSteps;
    }
}
