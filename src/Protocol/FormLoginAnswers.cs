namespace Zelvendo.Protocol;

// The JSON answers of the form logins (see FormLoginKeys), which the web host writes and the client reads. The properties are
// spelled like the answers' keys.

/// <summary>The guest's form: the name to log in as, that of a guest or the one that stands for any guest.</summary>
public sealed record GuestLoginResultVO(bool success, string? nickname);

/// <summary>The portal's form: the account's id, 0 when refused, with the reason in <paramref name="message"/>.</summary>
/// <param name="stmtData">Always empty.</param>
public sealed record ZelvendoLoginResultVO(bool success, int zelvendoId, string? stmtData, string? message);
