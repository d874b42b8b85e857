namespace Zelvendo.Client.Session.Rooms;

/// <summary>The list of lobby tiers is up to date.</summary>
public sealed class GameServerRoomsUpdatedSignal : Signal<RoomVO[]>;

/// <summary>A request to join the salon or table of this name is about to go out.</summary>
public sealed class GameServerJoinRoomStartedSignal : Signal<string>;

/// <summary>The own user joined a room.</summary>
public sealed class GameServerRoomJoinSignal : Signal<Room, ClientEvent>;

public sealed class GameServerRoomJoinErrorSignal : Signal<short, string, ClientEvent>;

public sealed class GameServerRoomAddSignal : Signal<Room, ClientEvent>;

public sealed class GameServerRoomRemoveSignal : Signal<Room, ClientEvent>;

/// <summary>A room, and the names of its changed variables.</summary>
public sealed class GameServerRoomVariablesUpdateSignal : Signal<Room, string[], ClientEvent>;

public sealed class GameServerUserEnterRoomSignal : Signal<Room, User, ClientEvent>;

/// <summary>Somebody, possibly the own user, left a joined room.</summary>
public sealed class GameServerUserExitRoomSignal : Signal<Room, User, ClientEvent>;

/// <summary>A tier is subscribed: its name and its rooms.</summary>
public sealed class GameServerRoomGroupSubscribeSignal : Signal<string, Room[], ClientEvent>;

public sealed class GameServerRoomGroupSubscribeErrorSignal : Signal<short, string, ClientEvent>;

public sealed class GameServerRoomGroupUnsubscribeSignal : Signal<string, ClientEvent>;

public sealed class GameServerRoomGroupUnsubscribeErrorSignal : Signal<short, string, ClientEvent>;

/// <summary>Somebody invites the own user to a table.</summary>
public sealed class GameServerInvitationSignal : Signal<Invitation, ClientEvent>;

/// <summary>The invitee, the <see cref="InvitationReply"/> as a number, and the reply's data.</summary>
public sealed class GameServerInvitationReplySignal : Signal<User, int, KeyValueObject?, ClientEvent>;

public sealed class GameServerInvitationReplyErrorSignal : Signal<short, string, ClientEvent>;

/// <summary>The server refused to let the user into a tier.</summary>
public sealed class RoomSubscribeFailedSignal : Signal;

/// <summary>Asks for quick play in the tier of this name.</summary>
public sealed class PlayNowSignal : Signal<string>;
