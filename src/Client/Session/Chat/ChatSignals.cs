namespace Zelvendo.Client.Session.Chat;

/// <summary>A line in a room, the own ones included: room, sender and text. The event's data holds the sender's style.</summary>
public sealed class GameServerPublicMessageSignal : Signal<Room, User?, string, PublicMessageEvent>;

/// <summary>A private line arrived: sender, text and style. Screens listen to <see cref="PrivateMessageSignal"/>.</summary>
public sealed class GameServerPrivateMessageSignal : Signal<User, string, KeyValueObject?, ClientEvent>;

/// <summary>A private line, sent or received, was stored: the partner and the line.</summary>
public sealed class PrivateMessageSignal : Signal<User, PrivateChatMessageVO>;

/// <summary>The server did not pass on one of the player's own lines: the partner and the line, which says why.</summary>
public sealed class PrivateLineRefusedSignal : Signal<User, PrivateChatMessageVO>;

/// <summary>A moderator wiped the salon's chat ("$CGC").</summary>
public sealed class GroupChatClearedSignal : Signal;

/// <summary>This user nudged the player.</summary>
public sealed class VibrationReceivedSignal : Signal<User>;

/// <summary>Tells the player why a line or a vibration was not sent.</summary>
public sealed class ShowChatResultMessageSignal : Signal<ChatSendResult>;

/// <summary>Asks to show the private conversation with this account id.</summary>
public sealed class SwitchToUsersChatPanelSignal : Signal<string>;

/// <summary>Asks to close the private conversation with this account id.</summary>
public sealed class CloseUsersChatPanelSignal : Signal<string>;
