namespace Zelvendo.Client.Session.Pushes;

// The system lines are plain text and may hold other users' names: escape them before they enter rich text.

/// <summary>A system line for the table chat.</summary>
public sealed class SystemMessageSignal : Signal<string>;

/// <summary>A system line for the salon chat.</summary>
public sealed class SystemMessageToChatSignal : Signal<string>;

/// <summary>A system message with a code, for the table.</summary>
public sealed class SystemMessageToGameSignal : Signal<int, string>;

/// <summary>The server refused a sign-up or a password reset, and the player has read why.</summary>
public sealed class SignupFailedSignal : Signal;

/// <summary>The encoded picture of a captcha.</summary>
public sealed class CaptchaSignal : Signal<byte[]>;

/// <summary>The shop's products and gifts ("$MPL").</summary>
public sealed class MobileProductListSignal : Signal<KeyValueObject>;

/// <summary>The message box, or its counts ("$GM").</summary>
public sealed class GetMessageSignal : Signal<KeyValueObject>;

/// <summary>A gift went from one player to another ("$SGUTU").</summary>
public sealed class SendGiftUserToUserSignal : Signal<KeyValueObject>;

/// <summary>The visitors of the own profile ("$WLMP").</summary>
public sealed class WhoLookSignal : Signal<KeyValueObject>;

/// <summary>The player reached a new level ("$LC").</summary>
public sealed class LevelChangedSignal : Signal<KeyValueObject>;

/// <summary>The server paid for a rewarded video ("$WVC").</summary>
public sealed class WatchVieoCompletedSignal : Signal;
