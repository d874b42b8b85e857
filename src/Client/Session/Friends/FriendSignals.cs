namespace Zelvendo.Client.Session.Friends;

/// <summary>Screens should show the friend table afresh.</summary>
public sealed class GameServerFriendsUpdatedSignal : Signal<FriendHelper[]>;

/// <summary>This user asks to be the player's friend.</summary>
public sealed class FriendRequestSignal : Signal<User>;

/// <summary>Where a friend is now: account id, tier, table, and whether online.</summary>
public sealed class FriendStatusInformationSignal : Signal<string, string, string, bool>;

/// <summary>The friendship or the block between the player and this account id changed. The flag is always 1.</summary>
public sealed class UserBlockedSignal : Signal<string, int>;
