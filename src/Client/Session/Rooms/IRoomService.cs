namespace Zelvendo.Client.Session.Rooms;

/// <summary>
/// The lobby tiers, the rooms that the user is in, and every request about them. A request that makes no sense where the user
/// is, or that is made while disconnected, is dropped without a word; answers come as signals.
/// </summary>
public interface IRoomService
{
    /// <summary>The rooms that the user is in, oldest first. A salon counts from the moment its tier is subscribed.</summary>
    IReadOnlyList<Room> JoinedRooms { get; }

    /// <summary>The salon that the user sits in, else the lobby.</summary>
    Room? CurrentRoom { get; }

    /// <summary>The table at which the user plays or watches.</summary>
    Room? CurrentGame { get; }

    /// <summary>A new array of the tiers, in the order of <see cref="RoomVO.CompareTo"/>.</summary>
    RoomVO[] Rooms { get; }

    /// <summary>The quick play or table creation for which a tier was subscribed, until the user leaves that table.</summary>
    JoinAndPlayVO? JoinAndPlayInfo { get; set; }

    bool IsJoined(Room? room);

    /// <summary>
    /// The tier that the user leaves together with this table: the one entered only to reach it, or the quick-play tier,
    /// whose salon nobody chooses to sit in. None when the user stays in the table's salon.
    /// </summary>
    string? TierLeftWith(Room table);

    /// <summary>Asks for the tiers, which come with <see cref="GameServerRoomsUpdatedSignal"/>.</summary>
    void RequestRooms();

    /// <summary>Adds new tiers and updates known ones in place. Tiers missing from the list stay.</summary>
    void SetRooms(RoomVO[] list);

    /// <summary>The tier of this name.</summary>
    RoomVO? GetRoom(string? name);

    void SubscribeRoom(string name);

    void UnsubscribeRoom(string name);

    /// <summary>Joins the salon of this name.</summary>
    void JoinRoom(string name);

    /// <summary>Leaves a salon. Tables are left with <see cref="LeaveGame()"/>.</summary>
    void LeaveRoom(string name);

    void LeaveRoom(Room? room);

    /// <summary>Opens a table in the current salon. The keys are those of <see cref="GameRoomSettingsHelper"/>.</summary>
    void CreateGame(KeyValueObject settings);

    /// <summary>Opens a table in the tier of this name, entering its salon first if need be.</summary>
    void CreateGame(string id, KeyValueObject settings);

    void CreateGame(RoomVO vo, KeyValueObject settings);

    void CreateGame(Room? room, KeyValueObject? settings);

    /// <summary>Sits down at a table; a seat below 1 asks to watch.</summary>
    void JoinGame(Room? room, int slot);

    /// <inheritdoc cref="JoinGame(Room?, int)"/>
    void JoinGame(string id, int slot);

    void SpectatorToPlayer(int slot);

    void LeaveGame(Room? room);

    void LeaveGame(string id);

    void LeaveGame();

    /// <summary>Asks for any seat in the current salon.</summary>
    void PlayNow();

    /// <summary>Asks for any seat in the tier of this name, entering its salon first if need be.</summary>
    void PlayNow(string id);

    /// <param name="vo">The tier.</param>
    /// <param name="control">Whether the quick-play tier leaves the choice of tier to the server.</param>
    void PlayNow(RoomVO vo, bool control);

    void PlayNow(Room? room);

    /// <summary>False while an invitation of this user waits, and for good once one was declined.</summary>
    bool CanInvite(User user);

    /// <summary>Holds the inviter's further invitations back while this one waits for an answer.</summary>
    void AddToInviteBlocked(User user);

    /// <summary>Ends the wait of the inviter's invitation, which was answered, dropped or has expired.</summary>
    void RemoveFromInviteBlocked(User user);

    void InviteToGame(Room game, User user);

    /// <summary>Answers an invitation. A refusal with <paramref name="block"/> silences the inviter.</summary>
    void InviteReply(Invitation invitation, InvitationReply reply, bool block);

    void PauseGame(bool status);

    void PauseGame(bool status, Room? game);

    /// <summary>Tells the table that the player is ready. A spectator sends nothing.</summary>
    void StartGame();

    void StartGame(Room? game);

    /// <summary>As the table's owner, removes a player or a spectator.</summary>
    void KickUser(User user);

    void KickUser(string id);

    /// <summary>Answers the vote on removing this user.</summary>
    void VoteKick(User user, bool response);

    void VoteKick(string id, bool response);
}
