using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Frame.ProfilePictures;

/// <summary>
/// Puts a player in an avatar: the figure of their gender at once, and their picture when it has arrived. A lazy row calls
/// <c>ShowFigure</c> when it is filled and <c>Load</c> when it is first seen.
/// </summary>
public static class AvatarLoading
{
    extension(Avatar avatar)
    {
        /// <summary>Without a user the avatar is empty.</summary>
        public Promise<Sprite>? Load(IProfilePictureService pictures, User? user, bool thumb = false) =>
            avatar.Load(pictures, user?.Name, UserHelper.Photo(user), UserHelper.Gender(user), thumb);

        public Promise<Sprite>? Load(IProfilePictureService pictures, IBasicProfileInfo profile, bool thumb = false) =>
            avatar.Load(pictures, profile.Id, profile.Photo, profile.Gender, thumb);

        /// <returns>The picture, for whoever wants it too; none for a robot or for nobody.</returns>
        public Promise<Sprite>? Load(
            IProfilePictureService pictures, string? id, string? fileName, string? gender, bool thumb = false)
        {
            var figure = FigureOf(id, gender);
            avatar.Show(figure);
            if (figure is not (AvatarFigure.Male or AvatarFigure.Female))
                return null;

            var picture = pictures.Load(id, fileName, thumb);
            avatar.Show(picture);
            return picture;
        }

        public void ShowFigure(User? user) => avatar.ShowFigure(user?.Name, UserHelper.Gender(user));

        public void ShowFigure(string? id, string? gender) => avatar.Show(FigureOf(id, gender));
    }

    static AvatarFigure FigureOf(string? id, string? gender) =>
        id is null ? AvatarFigure.Empty
        : UserHelper.IsRobotId(id) ? AvatarFigure.Robot
        : UserHelper.IsFemaleGender(gender) ? AvatarFigure.Female
        : AvatarFigure.Male;
}
