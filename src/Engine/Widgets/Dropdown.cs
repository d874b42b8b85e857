using Zelvendo.Engine.Input;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Widgets;

/// <summary>
/// A button that shows one of its options and opens the list of all. <paramref name="buildList"/> gives the list its look.
/// </summary>
public class Dropdown(Func<Dropdown, Node> buildList) : Button
{
    const int ListOrder = 10_000;
    const float ListGap = 4;

    Button? curtain;

    /// <summary>Raised with the index of the option that the user has chosen.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Value = 0;
        }
    } = [];

    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            Text = Options.ElementAtOrDefault(field) ?? "";
        }
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (Interactable && this.Closest<Canvas>() is { } canvas)
            Open(canvas);
        base.OnClick(pointer);
    }

    /// <summary>What a row of the open list calls.</summary>
    public void Choose(int index)
    {
        Close();
        if (index == Value)
            return;

        Value = index;
        Changed?.Invoke(Value);
    }

    protected override void OnDisabled() => Close();

    void Open(Canvas canvas)
    {
        curtain = canvas.Add(new Button { SortingOrder = ListOrder }.Fill());
        curtain.Clicked += Close;
        var list = curtain.Add(buildList(this).Width(Size.X));
        var own = new Rect(curtain.FromScreen(this.ScreenRect.Min), curtain.FromScreen(this.ScreenRect.Max));
        if (own.Min.Y - ListGap - list.Size.Y >= curtain.Rect.Min.Y)
            list.At(Anchor.Center, Anchor.Top, own.Center.X, own.Min.Y - ListGap);
        else
            list.At(Anchor.Center, Anchor.Bottom, own.Center.X, own.Max.Y + ListGap);
    }

    void Close() => curtain?.Destroy();
}
