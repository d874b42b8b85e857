using Zelvendo.Client.Social.Admin.Panel;
using Zelvendo.Client.Social.Gifts;
using Zelvendo.Client.Social.Visitors;

namespace Zelvendo.Client.Social.Profile;

/// <summary>
/// A player's card beside either their figures or, in gift mode, the gifts. The opener sets <see cref="User"/> or
/// <see cref="WhoLookUser"/> right after creating it.
/// </summary>
public sealed class ProfileView : View
{
    public User? User { get; set; }

    /// <summary>Stands in for <see cref="User"/> when the client knows the player only as a visitor of the own profile.</summary>
    public WhoLookUser? WhoLookUser { get; set; }

    /// <summary>Shows <see cref="GiftPanel"/> in place of <see cref="ProfilePanel"/>.</summary>
    public bool Gift { get; set; }

    /// <summary>The account id of the player shown.</summary>
    public string UserId => User?.Name ?? WhoLookUser?.Name ?? "";

    public Label TitleText { get; } = Labels.Title(_("Profil"));
    public ProfileCard Card { get; } = new();
    public ProfileFigures Figures { get; } = new();
    public required Node ProfilePanel { get; init; }
    public required GiftPanelView GiftPanel { get; init; }

    /// <summary>What can be done with somebody else.</summary>
    public required Node Right { get; init; }

    /// <summary>What stands there in the own profile.</summary>
    public required Node RightMe { get; init; }

    public required Button OverlayButton { get; init; }
    public required Button BackButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button WhoLookButton { get; init; }
    public required Label WhoLookCountText { get; init; }
    public required Button SendGiftButton { get; init; }
    public required Button AddFriendButton { get; init; }
    public required Button ChatButton { get; init; }
    public required Button BlockButton { get; init; }
    public required Button ReportButton { get; init; }
    public required Button AdminPanelButton { get; init; }
    public required Func<ProfileAdminPanelView> AdminPanelTemplate { get; init; }
    public required Button ProfilePictureOverlay { get; init; }
    public required Image ProfilePictureBig { get; init; }

    public void SetUser(User user, bool gift) => (User, Gift) = (user, gift);

    public void SetUser(WhoLookUser user, bool gift) => (WhoLookUser, Gift) = (user, gift);
}
