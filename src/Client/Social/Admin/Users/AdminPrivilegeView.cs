namespace Zelvendo.Client.Social.Admin.Users;

/// <summary>The console's tab that makes a user an operator, or an ordinary player again.</summary>
public sealed class AdminPrivilegeView : View
{
    public required InputField UsernameInputField { get; init; }
    public required OptionGroup LevelToggleGroup { get; init; }
    public required Button ApplyButton { get; init; }
}
