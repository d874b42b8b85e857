namespace Zelvendo.Client.Session.Admin;

/// <summary>
/// The requests of the administrator console. The server checks the rights. One answer resolves every promise of its kind
/// that is pending.
/// </summary>
public interface IAdminService
{
    void KickAllUsers(bool isUpdate);

    void ClearRoomChat();

    /// <summary>Whether the current salon's chat is open. Sends nothing.</summary>
    bool GetRoomChatActive();

    void SetRoomChatActive(bool status);

    /// <summary>Shows or hides the own user in user lists.</summary>
    void SetVisible(bool visible);

    Promise<KeyValueObject> GetMarqueeMessages();

    /// <summary>Approves a marquee message, or with false deletes it.</summary>
    void VerifyMarqueeMessage(int id, bool status);

    Promise<KeyValueObject> GetUserDetails(string name);

    void UpdatePrivilegeLevel(string name, int level);

    /// <summary>Lifts every ban that this administrator imposed.</summary>
    void BulkUnban(string adminName);

    Promise<KeyValueObject> ListUsersWithSameIP(string name);

    Promise<KeyValueObject> ListUsersWithSameName(string name);
}
