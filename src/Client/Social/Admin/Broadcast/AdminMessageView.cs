namespace Zelvendo.Client.Social.Admin.Broadcast;

/// <summary>The console's tab for a message to everybody online.</summary>
public sealed class AdminMessageView : View
{
    public required InputField MessageInputField { get; init; }
    public required Button SendButton { get; init; }
}
