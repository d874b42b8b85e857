using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Theme;

/// <summary>The drawing that stands in for a player's picture.</summary>
public enum AvatarFigure
{
    Male,
    Female,
    Robot,
    Empty,
}

/// <summary>
/// A player's picture, round and in a ring. A mediator fills it in one line:
/// <c>View.Avatar.Load(ProfilePictureService, user)</c>.
/// </summary>
public sealed class Avatar : Node
{
    static readonly string[] FigureSprites =
        ["Common/avatar-male", "Common/avatar-female", "Common/avatar-robot", "Common/avatar-empty"];

    Promise<Sprite>? awaited;

    /// <param name="ringColor">By default a quiet line that suits paper; gold marks somebody special.</param>
    public Avatar(float size, Color? ringColor = null)
    {
        var ringWidth = MathF.Round(Math.Clamp(size / 26, 2, 5));
        SizeDelta = new(size);

        // The picture ends under the ring, whose smooth edge hides its own.
        Picture = Add(new Image { IsRound = true, Fit = ImageFit.Cover }.Fill(ringWidth / 2));
        Ring = Add(new Box { Color = Color.Clear, Radius = Box.Round, StrokeWidth = ringWidth }.Fill());
        Ring.StrokeColor = ringColor ?? Palette.Line;
        Show(AvatarFigure.Male);
    }

    public Image Picture { get; }

    public Box Ring { get; }

    /// <summary>Shows a drawn figure, and forgets a picture that is still on its way.</summary>
    public void Show(AvatarFigure figure)
    {
        awaited = null;
        Picture.Sprite = SpriteHelper.ToSprite(FigureSprites[(int)figure]);
    }

    /// <summary>Shows the picture if it arrives before something else is asked for. A failure changes nothing.</summary>
    public void Show(Promise<Sprite> picture)
    {
        awaited = picture;
        picture.Then(sprite =>
        {
            if (awaited == picture && !IsDestroyed)
                Picture.Sprite = sprite;
        });
    }
}
