using Zelvendo.Client.Frame.LazyLoading;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Web.BottomBar;

/// <summary>One person's card in the bottom bar. The bar sets who it is.</summary>
public sealed class WebGLBottomListItemView : View, ILazyUIElement, IUpdatable
{
    /// <summary>The card's number in its list, from 1.</summary>
    public int Order { get; set; }

    public bool IsLeaderboardItem { get; set; }

    /// <summary>A contact of the social network who does not play yet.</summary>
    public bool Invitable { get; set; }

    public IBasicProfileInfo Item { get; set; } = new BasicProfileVO();

    /// <summary>Everything that lies on the card.</summary>
    public required Node Container { get; init; }

    public required Label OrderText { get; init; }
    public required Label PointsText { get; init; }
    public required Label NameText { get; init; }
    public required Avatar ProfilePicture { get; init; }
    public required Button InviteButton { get; init; }
    public required Button SendButton { get; init; }

    /// <summary>The colour of a card with an even number.</summary>
    public required Color Background1 { get; init; }

    /// <summary>The colour of a card with an odd number.</summary>
    public required Color Background2 { get; init; }

    public void OnLazyUIElement(bool visible, bool firstTime) => Container.Active = visible;

    /// <summary>Sweeps are a second apart, and a card that scrolls in must not stay blank until the next.</summary>
    public void Update() => Container.Active = Container.Active || this.ScreenRect.Overlaps(Stage.Current.Root.Rect);
}
