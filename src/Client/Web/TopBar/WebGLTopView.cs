using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Web.TopBar;

/// <summary>The strip above the game: who is playing, and the ways to the shop, the settings and the complaint form.</summary>
public sealed class WebGLTopView : View
{
    public required Avatar ProfilePicture { get; init; }
    public required Node VIPIconMale { get; init; }
    public required Node VIPIconFemale { get; init; }
    public required Label NameText { get; init; }
    public required Label PointsText { get; init; }
    public required Button BuyVQButton { get; init; }
    public required Button BuyButton { get; init; }

    /// <summary>Leads nowhere, and so looks disabled.</summary>
    public required Button MessageCenterButton { get; init; }

    public required WebGLRadioView RadioButton { get; init; }

    /// <summary>Acts on the press, not on the click.</summary>
    public required UIPointerHandlers FullscreenButton { get; init; }

    public required Button SettingsButton { get; init; }
    public required Button ReportButton { get; init; }

    public Label BuyVqButtonText => BuyVQButton.Label!;
    public Label BuyButtonText => BuyButton.Label!;
}
