namespace Zelvendo.Client.Session.Admin;

/// <summary>What a user's privilege id allows, for showing or hiding controls. The server enforces the same rules.</summary>
public static class PrivilegeCapabilities
{
    public static bool IsRoot(User? user) => Privileges.IsRoot(IdOf(user));

    /// <inheritdoc cref="Privileges.OPLevel"/>
    public static int OPLevel(User? user) => Privileges.OPLevel(IdOf(user));

    /// <inheritdoc cref="Privileges.IsOP"/>
    public static bool IsOP(User? user) => Privileges.IsOP(IdOf(user));

    public static bool CanMute(User? user) => Privileges.CanMute(IdOf(user));

    public static bool CanKick(User? user) => Privileges.CanKick(IdOf(user));

    public static bool CanBan(User? user) => Privileges.CanBan(IdOf(user));

    public static bool CanSetChip(User? user) => Privileges.CanSetChip(IdOf(user));

    public static bool CanAddChip(User? user) => Privileges.CanAddChip(IdOf(user));

    /// <inheritdoc cref="Privileges.CanModifyUser"/>
    public static bool CanModifyUser(User? user, User? target) => Privileges.CanModifyUser(IdOf(user), IdOf(target));

    private static int IdOf(User? user) => user?.PrivilegeId ?? Privileges.Guest;
}
