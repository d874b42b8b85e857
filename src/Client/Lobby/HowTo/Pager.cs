using Zelvendo.Engine.Input;

namespace Zelvendo.Client.Lobby.HowTo;

/// <summary>Pages side by side, which settle on a whole page when let go. The wheel turns them one by one.</summary>
public sealed class Pager() : ScrollView(new Node { Layout = new RowLayout(Align: Align.Stretch) }, horizontal: true),
    IDragHandler, IWheelHandler
{
    public const float PageWidth = 677;

    const float SnapSeconds = 0.5f;

    float wheelNotches;

    public event Action? PageChanged;

    /// <summary>The page that is in view, or that the pager is on its way to.</summary>
    public int Page
    {
        get;
        private set
        {
            var page = Math.Clamp(value, 0, Math.Max(Content.Children.Count - 1, 0));
            if (page == field)
                return;

            field = page;
            PageChanged?.Invoke();
        }
    }

    public void TurnTo(int page)
    {
        Page = page;
        StopGliding();
        Content.KillTweens();
        Content.MoveXTo(-PageWidth * Page, SnapSeconds);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        Content.KillTweens();
        OnDrag(pointer);
        Page = (int)MathF.Round(Offset / PageWidth);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        OnDragEnd(pointer);
        TurnTo(Page);
    }

    void IWheelHandler.OnWheel(float notches)
    {
        wheelNotches += notches;
        if (Math.Abs(wheelNotches) < 1)
            return;

        TurnTo(Page - Math.Sign(wheelNotches));
        wheelNotches = 0;
    }
}
