/*
 * Sends the count, list and delete requests of the inbox, all under one command and told apart by
 * the operation field. The extension block lets the mediators call them as if they were methods of
 * IGameServerService.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Lobby.Inbox;

/// <summary>The three forms of "$GM".</summary>
static class InboxRequests
{
    const string Operation = InboxKeys.Operation;
    const int Count = InboxKeys.Count, List = InboxKeys.List, Delete = InboxKeys.Delete;

    /// <summary>
    /// The gift button and the message box listen to the same signal, so an answer has to be
    /// recognised by the operation it carries.
    /// </summary>
    public static bool IsList(KeyValueObject answer) => answer.GetInt(Operation) == List;

    extension(IGameServerService server)
    {
        public void CountMessages() =>
            server.SendExtension(GameServerExtensionCommands.GetMessage, new() { [Operation] = Count });

        public void ListMessages() => server.SendExtension(GameServerExtensionCommands.GetMessage, new() { [Operation] = List });

        public void DeleteMessage(int id) =>
            server.SendExtension(GameServerExtensionCommands.GetMessage, new() { [Operation] = Delete, [InboxKeys.Id] = id });
    }
}
