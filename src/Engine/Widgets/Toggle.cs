using Zelvendo.Engine.Input;

namespace Zelvendo.Engine.Widgets;

/// <summary>A button that stays on or off. In a <see cref="ToggleGroup"/> exactly one is on.</summary>
public class Toggle : Button
{
    /// <summary>Raised when <see cref="IsOn"/> changes, by a click or by code.</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? Group { get; internal set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Group?.SwitchOffOthers(this);
            Changed?.Invoke(value);
            if (value)
                Group?.Announce();
        }
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = Group is not null || !IsOn;
        base.OnClick(pointer);
    }
}
