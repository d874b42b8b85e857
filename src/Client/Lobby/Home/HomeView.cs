/*
 * Holds the controls of the home screen and has no behaviour of its own. The template sets them
 * once, when it builds the view, and the mediator then uses them to wire clicks, write texts and
 * add cards to the carousel.
 */
using Zelvendo.Client.Lobby.Inbox;
using Zelvendo.Client.Lobby.Tiers;
using Zelvendo.Client.Social.Videos;
using Zelvendo.Client.Social.Wheel;

namespace Zelvendo.Client.Lobby.Home;

/// <summary>The first main screen: the own player, the carousel of lobby tiers, and the way to everything else.</summary>
public sealed class HomeView : View
{
    public required Button UserInfoPanel { get; init; }
    public required Avatar ProfilePicture { get; init; }
    public required Label NameText { get; init; }
    public required Label PointsText { get; init; }
    public required Label GemsText { get; init; }

    public required Node TopRightButtons { get; init; }
    /// <summary>
    /// Active only for guests, as decided when the mediator registers.
    /// </summary>
    public required Button SignupButton { get; init; }
    public required Button SettingsButton { get; init; }
    public required Button DisconnectButton { get; init; }

    public required GiftButtonView GiftButton { get; init; }

    public required FortuneWheelButtonView FortuneWheelButton { get; init; }
    public required RewardedVideoButtonView RewardedVideoButton { get; init; }

    /// <summary>
    /// Active only for a player whose privilege id is above 2.
    /// </summary>
    public required Button AdminVendoButton { get; init; }
    public required Label AdminVendoUserCount { get; init; }

    /// <summary>
    /// Not interactable while a screen that was opened over it is still there.
    /// </summary>
    public required LobbyContainerView LobbyContainer { get; init; }
    /// <summary>
    /// Searched by tier name; a tier without a template here gets no card.
    /// </summary>
    public required LobbyItemTemplatesVO LobbyItemTemplates { get; init; }

    public required Node BottomButtons { get; init; }
    public required Button FriendsButton { get; init; }
    public required Button LeaderboardButton { get; init; }
    public required Button HelpButton { get; init; }
    public required Button ReportButton { get; init; }
    public required Button PlayNowButton { get; init; }
    public required Button BuyButton { get; init; }
}
