/*
 * Pairs the error code that a refused login is sent with its wording in Turkish and English.
 * LoginDesk picks one of the fixed refusals, or takes one from an ILoginCheck, and sends the text
 * in the language of the attempt.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts.Login;

/// <summary>Why a login is turned down: one of the <see cref="ErrorCodes"/>, and words for it.</summary>
public sealed record LoginRefusal(short Code, Text Reason)
{
    internal static readonly LoginRefusal UnknownZone =
        new(ErrorCodes.UnknownZone, new("Bu sunucuda böyle bir oyun yok.", "This server has no such game."));

    /// <summary>
    /// Covers each case in which no account was proven, so an unknown name and a wrong password
    /// read alike.
    /// </summary>
    internal static readonly LoginRefusal BadCredentials =
        new(ErrorCodes.BadCredentials, new("Kullanıcı adı veya şifre hatalı.", "The name or the password is wrong."));

    internal static readonly LoginRefusal Inactive =
        new(ErrorCodes.Inactive, new("Üyeliğiniz henüz aktive edilmedi.", "Your account has not been activated yet."));

    internal static readonly LoginRefusal TooManyAttempts =
        new(ErrorCodes.TooManyAttempts, new("Çok fazla deneme yapıldı. Biraz bekleyin.", "Too many attempts. Wait a while."));

    /// <summary>
    /// Shares its code with TooManyAttempts; only the words tell the two apart.
    /// </summary>
    internal static readonly LoginRefusal TooManyAccounts = new(ErrorCodes.TooManyAttempts, new(
        "Bu ağdan çok fazla hesap açıldı. Daha sonra tekrar deneyin.",
        "Too many accounts have been opened from this network. Try again later."));

    /// <summary>
    /// Also the answer while an earlier login on the connection is still being checked.
    /// </summary>
    internal static readonly LoginRefusal AlreadyLoggedIn =
        new(ErrorCodes.AlreadyLoggedIn, new("Zaten giriş yaptınız.", "You are logged in already."));
}

/// <summary>May turn down a login whose credentials were right, as a ban does.</summary>
public interface ILoginCheck : IService
{
    /// <summary>
    /// Null lets the login go on. LoginDesk asks only for an active account, before the session
    /// begins.
    /// </summary>
    LoginRefusal? Check(Account account, string address);
}
