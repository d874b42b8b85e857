namespace Zelvendo.Client.Web.Container;

/// <summary>The room that the bars and the chat leave. It keeps the game's canvases inside itself.</summary>
public sealed class GameArea : Node, IUpdatable
{
    /// <summary>Below 3:2 a canvas shrinks its content, and no screen is drawn for more than 21:9.</summary>
    const float NarrowestAspect = 1.501f, WidestAspect = 21f / 9;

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

        var size = Vector2.Min(room.Size, new(room.Height * WidestAspect, room.Width / NarrowestAspect));
        foreach (var canvas in canvases)
        {
            canvas.Viewport = new((room.Center - size / 2) / window, (room.Center + size / 2) / window);
            canvas.Update();
        }
    }
}
