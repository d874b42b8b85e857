/*
 * Shows one visitor as a row. The mediator fills the row once, on registering, from View.User, so
 * the user must be set before the row joins the tree. The photo waits until the row is first seen.
 */
using Zelvendo.Client.Frame.LazyLoading;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Social.Profile;

namespace Zelvendo.Client.Social.Visitors;

/// <summary>One visitor. A click opens their profile.</summary>
public sealed class WhoLookUserListItemView : View
{
    public WhoLookUser User { get; set; } = new("", "");
    public required Button Button { get; init; }
    public required Avatar ProfilePictureRawImage { get; init; }
    public required Label UsernameText { get; init; }
    public required Node Online { get; init; }
    public required Color UserNormal { get; init; }
    public required Color UserFemaleNormal { get; init; }
}

public sealed class WhoLookUserListItemViewMediator : ScreenMediator<WhoLookUserListItemView>, ILazyUIElement
{
    /// <summary>
    /// Three above the popup's own layer, so that the profile opens over the list.
    /// </summary>
    const int AboveVisitors = Layer.Dialog + 3;

    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }

    public override void OnRegister()
    {
        var visitor = View.User;
        View.Button.Clicked += OnClicked;
        View.UsernameText.Text = visitor.ScreenName;
        View.Paint(visitor.IsFemale ? View.UserFemaleNormal : View.UserNormal);
        // This figure fills the avatar until the row is first seen and its photo is requested.
        View.ProfilePictureRawImage.ShowFigure(visitor.Name, visitor.Gender);
        View.Online.Active = visitor.Online;
    }

    public void OnLazyUIElement(bool visible, bool firstTime)
    {
        var visitor = View.User;
        // Rows that are never scrolled to request no photo, and scrolling back requests none
        // again.
        if (visible && firstTime)
            View.ProfilePictureRawImage.Load(ProfilePictureService, visitor.Name, visitor.UserPhoto, visitor.Gender, thumb: true);
    }

    void OnClicked()
    {
        if (ViewManagerService.Create<ProfileView>() is not { } profile)
            return;

        profile.SetUser(View.User, gift: false);
        profile.SortingOrder = AboveVisitors;
    }
}
