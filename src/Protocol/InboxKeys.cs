namespace Zelvendo.Protocol;

/// <summary>
/// The keys and values of "$GM", the message box. Each answer carries the counts; a list carries the lines too, each with its
/// text under <see cref="GameServerExtensionCommands.Message"/>. Server and client read them from here alone.
/// </summary>
public static class InboxKeys
{
    /// <summary>
    /// Both ways: <see cref="Count"/>, <see cref="List"/> or <see cref="Delete"/>. A message that arrives is pushed with
    /// <see cref="Count"/>.
    /// </summary>
    public const string Operation = "t";

    public const int Count = 1, List = 2, Delete = 3;

    /// <summary><see cref="Delete"/> to the server, and a line of a list: the message's id.</summary>
    public const string Id = "id";

    /// <summary>From the server: how many messages are unread, as a text.</summary>
    public const string Unread = "urc";

    /// <summary>From the server: how many messages the box keeps, as a text.</summary>
    public const string Kept = "udc";

    /// <summary>From the server, answering <see cref="List"/>: the lines, newest first.</summary>
    public const string Lines = "l";
}
