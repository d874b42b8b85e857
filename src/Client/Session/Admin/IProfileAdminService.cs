namespace Zelvendo.Client.Session.Admin;

/// <summary>A moderator's actions on one user. The server checks the rights and decides the amounts.</summary>
public interface IProfileAdminService
{
    /// <summary>Sends nothing for a user whose name is no account id, such as a robot.</summary>
    void Mute(User user, MuteType type);

    void Kick(User user);

    /// <summary>
    /// Bans the account, or with <paramref name="ip"/> its address, for some minutes. 0 with no reason lifts the ban.
    /// </summary>
    void Ban(User user, int duration, string reason, bool ip);

    /// <inheritdoc cref="Ban(User, int, string, bool)"/>
    void Ban(string name, int duration, string reason, bool ip);

    void AddChip(User user);

    void SetChip(User user);
}
