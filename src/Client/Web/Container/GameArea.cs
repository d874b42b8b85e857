namespace Zelvendo.Client.Web.Container;

/// <summary>The room that the bars and the chat leave. It keeps the game's canvases inside itself.</summary>
public sealed class GameArea : Node, IUpdatable
{
    /// <summary>What the bars leave of a 21:9 window. No screen is drawn for more.</summary>
    const float WidestAspect = 3;

    readonly List<Canvas> canvases = [];

    public void Hold(Canvas canvas)
    {
        canvas.ClipsChildren = true;
        canvases.Add(canvas);
    }

    public void Update()
    {
        var (room, window) = (this.ScreenRect, Stage.Current.ScreenSize);
        if (room.Width < 1 || room.Height < 1)
            return;

        var size = room.Size with { X = Math.Min(room.Width, room.Height * WidestAspect) };
        foreach (var canvas in canvases)
        {
            canvas.Viewport = new((room.Center - size / 2) / window, (room.Center + size / 2) / window);
            canvas.Update();
        }
    }
}
