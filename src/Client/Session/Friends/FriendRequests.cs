namespace Zelvendo.Client.Session.Friends;

/// <summary>The forms of the friendship request "$FR".</summary>
internal static class FriendRequests
{
    /// <summary>Asks for a friendship, or ends one.</summary>
    public static ExtensionRequest Change(string id, bool befriend) => new(
        GameServerExtensionCommands.FriendRequest,
        new() { ["receiverId"] = id, ["status"] = "request", ["type"] = befriend ? "add" : "remove", ["n"] = true });

    public static ExtensionRequest Accept(string id) => Response(id, "add");

    public static ExtensionRequest Refuse(string id) => Response(id, "block");

    private static ExtensionRequest Response(string id, string type) => new(
        GameServerExtensionCommands.FriendRequest,
        new() { ["status"] = "response", ["receiverId"] = id, ["type"] = type, ["n"] = true });
}
