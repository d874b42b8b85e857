using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Frame.ProfilePictures;

/// <summary>Players' pictures from the web host. To show one in an avatar, see <see cref="AvatarLoading"/>.</summary>
public interface IProfilePictureService
{
    /// <summary>The picture at an address. One that is cached has arrived when this returns.</summary>
    Promise<Sprite> Load(string url);

    /// <summary>A user's picture, small or full. Fails at once for a user who has none.</summary>
    Promise<Sprite> Load(User? user, bool thumb);

    /// <param name="id">The account's id, which is the user's name on the server.</param>
    Promise<Sprite> Load(string? id, string? fileName, bool thumb);
}
