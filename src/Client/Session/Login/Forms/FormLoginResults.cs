namespace Zelvendo.Client.Session.Login.Forms;

// The properties are spelled like the keys of the web host's answers.

public sealed record GuestLoginResultVO(bool success, string? nickname);

public sealed record ZelvendoLoginResultVO(bool success, int zelvendoId, string? stmtData, string? message);
