using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Frame.ProfilePictures;

/// <summary>The avatar of a lazy row whose user changes. Each thumbnail is asked for once, when the row is on screen.</summary>
public sealed class LazyPicture(Avatar avatar, IProfilePictureService pictures)
{
    User? user;
    (string? Id, string? Photo) source;
    Promise<Sprite>? picture;
    bool visible;

    public void Show(User? shown)
    {
        var wanted = (shown?.Name, UserHelper.Photo(shown));
        if (wanted != source)
            picture = null;
        (user, source) = (shown, wanted);
        Redraw();
    }

    public void SetVisible(bool onScreen)
    {
        visible = onScreen;
        Redraw();
    }

    void Redraw()
    {
        avatar.ShowFigure(user);
        if (visible && user is not null)
            avatar.Show(picture ??= pictures.Load(user, thumb: true));
    }
}
