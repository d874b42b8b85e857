using Zelvendo.Engine.Input;

namespace Zelvendo.Client.Frame.Controls;

/// <summary>An on/off switch. Code may set <see cref="Checked"/> without raising either event.</summary>
public sealed class UISwitcher : Button
{
    public UISwitcher() => Clicked += () => Turn(!Checked);

    /// <summary>Raised by every click, even while the switch is not interactable.</summary>
    public event Action? OnClicked;

    /// <summary>Raised when a click or <see cref="Turn"/> has flipped the switch.</summary>
    public event Action<bool>? OnChanged;

    /// <summary>Raised whenever <see cref="Checked"/> is set, for the switch's look.</summary>
    public event Action? Redraw;

    public bool Checked
    {
        get;
        set
        {
            field = value;
            Redraw?.Invoke();
        }
    } = true;

    /// <summary>Flips the switch as a click would, unless it already stands so.</summary>
    public void Turn(bool on)
    {
        if (Checked == on)
            return;

        Checked = on;
        OnChanged?.Invoke(on);
    }

    public override void OnClick(PointerEvent pointer)
    {
        OnClicked?.Invoke();
        base.OnClick(pointer);
    }
}
