using Zelvendo.Protocol;
using Zelvendo.Server.Accounts.Mail;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Accounts.Portal;

/// <summary>"$FP": mails a reset link when name and address belong together. The answer never tells whether they do.</summary>
internal sealed class PasswordResets(
    Database database,
    AccountStore accounts,
    OnlineUsers online,
    AccountLinks links,
    Mailer mailer,
    PortalSettings settings,
    GameLoop loop) : IRequestHandler
{
    private readonly Allowances<string> _requests = new(settings.Mails, loop);
    private readonly Allowances<int> _mails = new(settings.ResetMails, loop);

    public string Command => GameServerExtensionCommands.ForgetPassword;

    public void Handle(UserRequest request)
    {
        var user = request.User;
        var name = request.Data.GetString(AccountKeys.Name, "").Trim();
        var email = request.Data.GetString(AccountKeys.Address, "").Trim();
        if (Check(user, name, email) is { } refusal)
        {
            user.RefuseForm(refusal);
            return;
        }

        user.ConfirmResetRequest();
        if (accounts.FindByScreenName(name) is { PasswordHash: not null } account
            && email.Equals(account.Email, StringComparison.OrdinalIgnoreCase)
            && _mails.TryTake(account.Id))
        {
            SendMail(account, user.Language);
        }
    }

    /// <summary>
    /// Follows a reset link; false when it does not work. Whoever is logged in with the old password is sent away. The link
    /// proves the address too, so it also activates an account whose own link has expired.
    /// </summary>
    public bool Reset(string token, string passwordHash) => database.InTransaction(() =>
    {
        if (links.Redeem(LinkPurpose.Reset, token) is not { } id)
            return false;

        database.Execute(
            "UPDATE accounts SET password_hash = @passwordHash, is_active = 1 WHERE id = @id", new { id, passwordHash });
        database.AfterCommit(() => online.Find(id)?.Disconnect(DisconnectReasons.Kick));
        return true;
    });

    private Text? Check(User user, string name, string email)
    {
        if (name.Length == 0)
            return PortalTexts.NameMissing;
        if (!MailAddresses.IsValid(email))
            return PortalTexts.BadAddress;
        return _requests.TryTake(user.Address) ? null : PortalTexts.TooManyAttempts;
    }

    private void SendMail(Account account, Language language)
    {
        var token = RandomKeys.New();
        links.Add(LinkPurpose.Reset, token, account.Id, settings.ResetLinkLife);
        var link = links.AddressOf(LinkPurpose.Reset, token);
        var body = PortalTexts.ResetBody.With(account.ScreenName, link, settings.ResetLinkLife.TotalMinutes);
        mailer.Send(new Letter(account.Email!, PortalTexts.ResetSubject.In(language), body.In(language)));
    }
}
