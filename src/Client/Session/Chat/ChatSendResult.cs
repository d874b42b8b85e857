namespace Zelvendo.Client.Session.Chat;

/// <summary>What became of a chat line. <see cref="ShowChatResultMessageSignal"/> explains it to the player.</summary>
public enum ChatSendResult
{
    /// <summary>There is no such room or user.</summary>
    None = 0,

    Sent = 1,

    /// <summary>The own private-chat setting is off.</summary>
    Disabled = 2,

    /// <summary>The administrators closed the salon's chat.</summary>
    AdminBlocked = 3,

    /// <summary>The administrators silenced the player.</summary>
    AdminBlockedYou = 4,

    /// <summary>The player blocks the other user.</summary>
    Blocked = 5,

    /// <summary>The other user blocks the player.</summary>
    BlockedFrom = 6,

    /// <summary>Both sit at the same table.</summary>
    SameGame = 7,

    /// <summary>Only for VIP members.</summary>
    VIP = 8,

    /// <summary>The player has played too few games.</summary>
    GameLimit = 9,
}
