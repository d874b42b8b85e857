namespace Zelvendo.Client.Frame.Controls;

public sealed class KeyboardHelper : LogComponent
{
    /// <summary>The share of the screen's height that an on-screen keyboard covers. A desktop has none.</summary>
    public static float getKeyboardHeightRatio() => 0;
}
