namespace Zelvendo.Engine.Widgets;

/// <summary>A choice of one among several toggles. It is also a box, so it can be the track on which they lie.</summary>
public class ToggleGroup : Box
{
    readonly List<Toggle> toggles = [];

    /// <summary>Raised with the index of the toggle that has come on, by a click or by code.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The index of the toggle that is on, or −1.</summary>
    public int SelectedIndex
    {
        get => toggles.FindIndex(toggle => toggle.IsOn);
        set => toggles[value].IsOn = true;
    }

    /// <summary>Makes a toggle part of the choice, wherever it lies in the scene.</summary>
    public Toggle Join(Toggle toggle)
    {
        toggles.Add(toggle);
        toggle.Group = this;
        toggle.Destroyed += () => toggles.Remove(toggle);
        return toggle;
    }

    internal void SwitchOffOthers(Toggle chosen)
    {
        foreach (var toggle in toggles.Where(toggle => toggle != chosen).ToArray())
            toggle.IsOn = false;
    }

    internal void Announce() => Changed?.Invoke(SelectedIndex);
}
