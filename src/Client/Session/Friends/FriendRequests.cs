/*
 * Builds the requests that ask for, end, accept or refuse a friendship. They share one command and
 * differ in the stage, request or response, and in the change, which is add, remove or block.
 * Nothing is sent here; that is left to the caller.
 */
namespace Zelvendo.Client.Session.Friends;

/// <summary>The forms of the friendship request "$FR".</summary>
internal static class FriendRequests
{
    /// <summary>Asks for a friendship, or ends one.</summary>
    public static ExtensionRequest Change(string id, bool befriend) => new(
        GameServerExtensionCommands.FriendRequest,
        new()
        {
            [FriendKeys.Receiver] = id,
            [FriendKeys.Stage] = FriendKeys.Request,
            [FriendKeys.Change] = befriend ? FriendKeys.Add : FriendKeys.Remove,
            [FriendKeys.Mark] = true,
        });

    /// <summary>
    /// Uses the same change value as asking for a friendship, so only the stage tells the two
    /// apart.
    /// </summary>
    public static ExtensionRequest Accept(string id) => Response(id, FriendKeys.Add);

    public static ExtensionRequest Refuse(string id) => Response(id, FriendKeys.Block);

    private static ExtensionRequest Response(string id, string type) => new(
        GameServerExtensionCommands.FriendRequest,
        new()
        {
            [FriendKeys.Stage] = FriendKeys.Response,
            [FriendKeys.Receiver] = id,
            [FriendKeys.Change] = type,
            [FriendKeys.Mark] = true,
        });
}
