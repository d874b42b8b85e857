using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts.Portal;

/// <summary>The figures of signing up and of resetting a password.</summary>
public sealed record PortalSettings : ISettings
{
    public int MinPasswordLength { get; init; } = 8;

    public TimeSpan ActivationLinkLife { get; init; } = TimeSpan.FromDays(3);

    public TimeSpan ResetLinkLife { get; init; } = TimeSpan.FromHours(1);

    /// <summary>Captcha pictures for one network address.</summary>
    public Rate Captchas { get; init; } = new(PerSecond: 0.5, Burst: 20);

    /// <summary>Sign-ups from one network address, and likewise its requests for a reset.</summary>
    public Rate Mails { get; init; } = new(PerSecond: 1 / 60.0, Burst: 10);

    /// <summary>Reset mails for one account, whoever asks.</summary>
    public Rate ResetMails { get; init; } = new(PerSecond: 1 / 1200.0, Burst: 3);

    /// <summary>Why a new password and its repetition will not do; null when they will.</summary>
    internal Text? CheckPassword(string password, string repeated)
    {
        if (password.Length < MinPasswordLength)
            return PortalTexts.PasswordShort.With(MinPasswordLength);
        return password == repeated ? null : PortalTexts.PasswordsDiffer;
    }
}
