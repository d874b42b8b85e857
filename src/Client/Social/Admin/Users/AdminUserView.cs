namespace Zelvendo.Client.Social.Admin.Users;

/// <summary>The console's tab that shows whether a user is online or banned, and the user's latest ban.</summary>
public sealed class AdminUserView : View
{
    public required InputField UsernameInputField { get; init; }
    public required Button ListButton { get; init; }
    public required Label OnlineText { get; init; }
    public required Label BanText { get; init; }
    public required Label LastBannerText { get; init; }
    public required Label BanDateText { get; init; }
    public required Label LastUnBannerText { get; init; }
    public required Label UnBanDateText { get; init; }
    public required Label DescriptionText { get; init; }
}
