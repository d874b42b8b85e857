namespace Zelvendo.Client.Lobby.Inbox;

/// <summary>The messages that the server keeps for the account, such as the gifts of friends.</summary>
public sealed class MessageBoxView : View
{
    public required Button Overlay { get; init; }
    public required Button BackButton { get; init; }
    public required ScrollList MessageContainer { get; init; }
    public required Func<MessageBoxItemView> MessageItemTemplate { get; init; }
}

public sealed class MessageBoxItemView : Node
{
    /// <summary>The message's id on the server.</summary>
    public int Id { get; set; }

    public required Label MessageText { get; init; }
    public required Button DeleteButton { get; init; }
}
