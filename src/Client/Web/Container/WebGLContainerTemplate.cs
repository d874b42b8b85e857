/*
 * Builds the frame of the wide layout: one canvas with the background at the back, and over it a
 * column of top bar, middle row and bottom bar. The middle row grows, and within it the game area
 * grows beside the chat, so the game gets the space that the others leave.
 */
using Zelvendo.Client.Frame.Sprites;

namespace Zelvendo.Client.Web.Container;

static class WebGLContainerTemplate
{
    static readonly Vector2 WindowSize = new(WideLayoutConfig.WindowWidth, WideLayoutConfig.WindowHeight);

    /// <summary>
    /// The holders start empty, and the container is docked with a height of 0.
    /// WebGLContainerViewMediator fills the holders and sets the height once it knows the window's.
    /// The shadow fades from 0.45 opacity to nothing over a depth of 16.
    /// </summary>
    public static WebGLContainerView Build() => new WebGLContainerView
    {
        Container = new Node().Dock(Anchor.Top, 0),
        ViewContainer = new(),
        ChatContainer = Layout.Row(align: Align.Stretch),
        TopContainer = Layout.Column(),
        BottomContainer = Layout.Column(),
        Background = new(SpriteHelper.ToSprite("Common/background")) { Fit = ImageFit.Cover, IsOpaque = true },
        Shadow = new() { Color = Palette.Scrim.WithAlpha(0.45f), BottomColor = Palette.Scrim.WithAlpha(0) },
    }.Fill().Compose(view =>
    [
        view.Container.With(new Canvas { ReferenceSize = WindowSize, SortingOrder = Layer.Frame }.With(
            view.Background.Fill(-1),
            Layout.Column().Fill().With(
                view.TopContainer,
                Layout.Row(align: Align.Stretch).Grow()
                    .With(view.Shadow.Dock(Anchor.Top, 16), view.ViewContainer.Grow(), view.ChatContainer),
                view.BottomContainer))),
    ]);

    /// <summary>The steel of a bar, with a gold line along the <paramref name="edge"/> that faces the game.</summary>
    public static Box BarFace(Vector2 edge) => new Box { Color = Finish.OddSide.Top, BottomColor = Finish.OddSide.Bottom }
        .Fill(new(-1, 0)).With(new Box { Color = Finish.Gold.Top, BottomColor = Finish.Gold.Bottom }.Dock(edge, 3));
}
