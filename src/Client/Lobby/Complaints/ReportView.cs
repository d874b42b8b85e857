namespace Zelvendo.Client.Lobby.Complaints;

/// <summary>The form for a complaint or suggestion, which goes out with a picture of the screen behind it.</summary>
public sealed class ReportView : View
{
    public required InputField MailInputField { get; init; }
    public required InputField TextInputField { get; init; }
    public required Dropdown TypeDropdown { get; init; }
    public required Image Screenshot { get; init; }
    public required Button SendButton { get; init; }
    public required Button CloseButton { get; init; }
}
