using System.Text.RegularExpressions;

namespace Zelvendo.Server.Accounts.Mail;

/// <summary>The form of an e-mail address: one plain name@domain, with nothing that a mail header would read otherwise.</summary>
internal static partial class MailAddresses
{
    public const int MaxLength = 254;

    public static bool IsValid(string address) => address.Length <= MaxLength && Plain().IsMatch(address);

    [GeneratedRegex(
        @"^[A-Za-z0-9_+'-]+(\.[A-Za-z0-9_+'-]+)*@([A-Za-z0-9]+(-+[A-Za-z0-9]+)*\.)+[A-Za-z][A-Za-z0-9-]*[A-Za-z0-9]\z")]
    private static partial Regex Plain();
}
