/*
 * Upgrades a guest's account in place once a form has passed its checks. Handle validates the form
 * and has the password hashed in the background; SendMail then mails the link, and its callback
 * either refuses or calls Complete, which writes the account and stores the link. The account is
 * not touched before that callback, so a failed mail leaves the guest as he was. Activate is a
 * separate step, run when the mailed link is followed.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts.Captcha;
using Zelvendo.Server.Accounts.Mail;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Accounts.Portal;

/// <summary>
/// "$G2U": turns a guest into a portal account, with all that the guest has. The account changes only once the activation mail
/// is on its way, so that nobody is locked out of their chips by a mail server that is down.
/// </summary>
internal sealed class SignUps(
    Database database,
    AccountStore accounts,
    OnlineUsers online,
    Captchas captchas,
    Passwords passwords,
    AccountLinks links,
    Mailer mailer,
    PortalSettings settings,
    GameLoop loop) : IRequestHandler
{
    private readonly Allowances<string> _mails = new(settings.Mails, loop);
    /// <summary>
    /// Users whose form is being hashed or mailed. A further form from them is dropped without an
    /// answer until the mail callback takes them out.
    /// </summary>
    private readonly HashSet<User> _underWay = [];

    public string Command => GameServerExtensionCommands.Guest2User;

    public void Handle(UserRequest request)
    {
        var (user, form) = (request.User, new Form(request.Data));
        if (_underWay.Contains(user))
            return;

        // The account is checked first, so a member or a bad name is refused before the captcha is
        // looked at or an attempt is counted.
        if ((CheckAccount(user, form.Name) ?? CheckRest(user, form)) is { } refusal)
        {
            user.RefuseForm(refusal);
            return;
        }

        _underWay.Add(user);
        loop.InBackground(() => Task.FromResult(passwords.Hash(form.Password)), hash => SendMail(user, form, hash));
    }

    /// <summary>Follows an activation link; false when it does not work.</summary>
    public bool Activate(string token) => database.InTransaction(() =>
        links.Redeem(LinkPurpose.Activation, token) is { } id
        && database.Execute("UPDATE accounts SET is_active = 1 WHERE id = @id", new { id }) > 0);

    private Text? CheckAccount(User user, string name)
    {
        if (!accounts.Get(user.Id).IsGuest)
            return PortalTexts.AlreadyMember;
        if (!ScreenNames.IsValid(name))
            return PortalTexts.NameMalformed;
        // The guest's own present name is allowed, so signing up can keep it.
        var isAnothers = accounts.FindByScreenName(name) is { } owner && owner.Id != user.Id;
        return isAnothers || ScreenNames.IsReserved(name) ? PortalTexts.NameTaken : null;
    }

    /// <summary>
    /// Stops at the first refusal. The allowance comes last because TryTake uses it up: a mistyped
    /// form costs none of it. Resets count separately, though by the same setting.
    /// </summary>
    private Text? CheckRest(User user, Form form) =>
        (MailAddresses.IsValid(form.Email) ? null : PortalTexts.BadAddress)
        ?? settings.CheckPassword(form.Password, form.Repeated)
        ?? captchas.Check(user, form.Captcha)
        ?? (_mails.TryTake(user.Address) ? null : PortalTexts.TooManyAttempts);

    private void SendMail(User user, Form form, string passwordHash)
    {
        // The token has no row in the database until Complete runs, so the mailed link stays dead
        // if the sign-up is refused after sending.
        var token = RandomKeys.New();
        var link = links.AddressOf(LinkPurpose.Activation, token);
        var body = PortalTexts.ActivationBody.With(form.Name, link, settings.ActivationLinkLife.TotalHours);
        mailer.Send(new Letter(form.Email, PortalTexts.ActivationSubject.In(user.Language), body.In(user.Language)), isSent =>
        {
            _underWay.Remove(user);

            // Somebody else may have taken the name meanwhile.
            if ((isSent ? CheckAccount(user, form.Name) : PortalTexts.MailFailed) is { } refusal)
                user.RefuseForm(refusal);
            else
                Complete(user, form, passwordHash, token);
        });
    }

    private void Complete(User user, Form form, string passwordHash, string token)
    {
        database.InTransaction(() =>
        {
            // A null gender keeps the old one, and MAX never lowers a privilege. is_active becomes
            // 0 when the mailer delivers, so the link is needed, and 1 when it does not, so the
            // account is active at once.
            database.Execute(
                """
                UPDATE accounts
                SET screen_name = @Name, email = @Email, password_hash = @passwordHash, gender = COALESCE(@Gender, gender),
                    privilege = MAX(privilege, @Member), is_active = NOT @Delivers
                WHERE id = @Id
                """,
                new { user.Id, form.Name, form.Email, form.Gender, passwordHash, Privileges.Member, mailer.Delivers });
            // Shares the transaction with the update, so that neither is kept without the other.
            // The link's life starts here, not when the mail was written.
            links.Add(LinkPurpose.Activation, token, user.Id, settings.ActivationLinkLife);
        });
        captchas.Spend(user);
        online.Refresh(user.Id);
        user.ConfirmSignUp();
    }

    /// <summary>Not a record, so that it cannot print its password.</summary>
    private sealed class Form(KeyValueObject data)
    {
        public string Name { get; } = data.GetString(AccountKeys.Name, "").Trim();

        public string Email { get; } = data.GetString(AccountKeys.Address, "").Trim();

        /// <summary>
        /// Not trimmed, unlike name and address: spaces count as part of a password.
        /// </summary>
        public string Password { get; } = data.GetString(AccountKeys.Password, "");

        public string Repeated { get; } = data.GetString(AccountKeys.Repeated, "");

        public string? Gender { get; } =
            data.GetString(AccountKeys.Gender) is (Account.Female or Account.Male) and var chosen ? chosen : null;

        public string Captcha { get; } = data.GetString(AccountKeys.Captcha, "");
    }
}
