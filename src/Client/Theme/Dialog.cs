namespace Zelvendo.Client.Theme;

/// <summary>A sheet of paper under a steel header, in the middle of a dimmed screen.</summary>
public static class Dialog
{
    public const float FadeSeconds = 0.5f;

    /// <summary>
    /// Makes a view cover the screen on <paramref name="layer"/>, dimming and blocking what is behind its content.
    /// </summary>
    public static T Modal<T>(this T view, int layer, Func<T, Node[]> content)
        where T : View
    {
        view.SortingOrder = layer;
        return view.Modal(content);
    }

    /// <summary>A modal screen of those kept always on top, whose place the screen manager gives.</summary>
    public static T Modal<T>(this T view, Func<T, Node[]> content)
        where T : View => view.Fill().With(Panels.Scrim()).Compose(content);

    /// <summary>The sheet itself. It is as tall as its <paramref name="body"/>, a column, unless it is given a height.</summary>
    public static Box Sheet(float width, Label title, Button? close, params ReadOnlySpan<Node> body)
    {
        var header = Panels.Header();
        if (close is null)
            header.With(title.Grow());
        else
            header.With(new Node().Width(close.SizeDelta.X), title.Grow(), close);

        return Panels.Paper(padding: 0, gap: 0, radius: 24).Width(width)
            .With(header, Layout.Column(gap: 16, padding: new(32, 24, 32, 28)).Grow().With(body));
    }

    /// <summary>The row of buttons at the foot of a sheet.</summary>
    public static Node Actions(params ReadOnlySpan<Node> buttons)
    {
        foreach (var button in buttons)
            button.MinSize = new(180, 0);
        return Layout.Row(gap: 24, new(0, 8, 0, 0), justify: Align.Center).With(buttons);
    }

    /// <summary>Fades a dialog in from nothing, or out, and then calls <paramref name="callback"/>.</summary>
    public static void Fade(this Node dialog, bool show, Action? callback = null)
    {
        if (show)
            dialog.Alpha = 0;
        dialog.FadeTo(show ? 1 : 0, FadeSeconds).OnComplete(() => callback?.Invoke());
    }
}
