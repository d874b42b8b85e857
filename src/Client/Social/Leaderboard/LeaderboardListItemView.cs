/*
 * Shows one ranked player: the place or a medal, the picture, the name and the chips. The creator
 * sets Order and Item, and the mediator copies them to the controls once, in OnRegister, so both
 * must be set before it runs and later changes do not show.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Leaderboard;

public sealed class LeaderboardListItemView : View
{
    /// <summary>The place in its list, from 1.</summary>
    public int Order { get; set; }

    public IBasicProfileInfo Item { get; set; } = new BasicProfileVO();

    public required Label OrderText { get; init; }

    /// <summary>Shown in place of <see cref="OrderText"/> for the first three.</summary>
    public required SpriteManager Medal { get; init; }

    public required Avatar ProfilePicture { get; init; }
    public required Label NameText { get; init; }
    public required Label PointsText { get; init; }
}

public sealed class LeaderboardListItemViewMediator : Mediator<LeaderboardListItemView>
{
    const int Medals = 3;

    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }

    public override void OnRegister()
    {
        View.Stripe(plain: View.Order % 2 == 1);
        View.OrderText.Text = $"{View.Order}";
        // Place 2 gets Common/medal-2 and loses its number; place 4 keeps the number, as the
        // template leaves the medal hidden.
        if (View.Order <= Medals)
            (View.Medal.AssetName, View.Medal.Active, View.OrderText.Active) = ($"Common/medal-{View.Order}", true, false);
        View.NameText.Text = View.Item.ScreenName ?? "";
        View.PointsText.Text = View.Item.Points.ToCasual(full: false);
        View.ProfilePicture.Load(ProfilePictureService, View.Item);
    }
}
