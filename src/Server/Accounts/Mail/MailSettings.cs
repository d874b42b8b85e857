using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts.Mail;

/// <summary>The mail server. Without a host, mails are written to the data folder's outbox instead.</summary>
public sealed record MailSettings : ISettings
{
    /// <summary>The environment variable with the password of <see cref="UserName"/>, which no file should hold.</summary>
    public const string PasswordVariable = "KAVRO_SMTP_PASSWORD";

    public string? SmtpHost { get; init; }

    /// <summary>Port 465 speaks TLS from the start. Any other must offer STARTTLS, unless the host is this machine.</summary>
    public int SmtpPort { get; init; } = 587;

    /// <summary>Without one the server does not log in.</summary>
    public string? UserName { get; init; }

    public string Sender { get; init; } = "kavro@localhost";

    /// <summary>How long one mail may take; a player who signs up waits for it.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(20);
}
