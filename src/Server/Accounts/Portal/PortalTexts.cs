/*
 * Holds the wording that players and mail readers get when signing up, activating or resetting a
 * password. The texts written here give Turkish first and English second, and In picks one when a
 * mail is composed. With fills the numbered placeholders, so both versions of a text must use the
 * same number for the same value.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts.Portal;

internal static class PortalTexts
{
    public static readonly Text AlreadyMember = new("Zaten üyesiniz.", "You are a member already.");

    /// <summary>
    /// Filled here once, as both limits are constants: the reader sees 3 and 20.
    /// </summary>
    public static readonly Text NameMalformed = new Text(
        "Kullanıcı adı {0} ile {1} karakter arasında olmalı; yalnızca harf, rakam ve _ içerebilir, \"_R\" içeremez.",
        "A user name has {0} to {1} letters, digits or _, and cannot contain \"_R\".")
        .With(ScreenNames.MinLength, ScreenNames.MaxLength);

    /// <summary>
    /// Also the answer for a reserved name: "BOT" folds to "bot", as the robots' name does.
    /// </summary>
    public static readonly Text NameTaken = new("Bu kullanıcı adı alınmış.", "This user name is taken.");

    public static readonly Text NameMissing = new("Lütfen kullanıcı adınızı yazınız.", "Please enter your user name.");

    public static readonly Text BadAddress =
        new("Lütfen geçerli bir e-posta adresi yazınız.", "Please enter a valid e-mail address.");

    /// <summary>
    /// Keeps its placeholder open because the minimum is a setting; CheckPassword fills it, with 8
    /// by default.
    /// </summary>
    public static readonly Text PasswordShort =
        new("Şifre en az {0} karakter olmalıdır.", "The password must have at least {0} characters.");

    public static readonly Text PasswordsDiffer = new("Şifreler birbiriyle aynı değil.", "The passwords do not match.");

    public static readonly Text CaptchaWrong =
        new("Resimdeki karakterleri yanlış yazdınız.", "Those are not the characters in the picture.");

    public static readonly Text CaptchaSpent = new(
        "Bu resim artık geçerli değil. Yanındaki düğmeyle yeni bir resim isteyiniz.",
        "This picture is no longer valid. Ask for a new one with the button beside it.");

    /// <summary>
    /// Borrowed from the login refusal, so a change of wording there shows here too.
    /// </summary>
    public static readonly Text TooManyAttempts = Login.LoginRefusal.TooManyAttempts.Reason;

    public static readonly Text MailFailed = new(
        "Onay e-postası gönderilemedi. Adresinizi kontrol edip tekrar deneyiniz.",
        "The confirmation e-mail could not be sent. Check your address and try again.");

    public static readonly Text SignedUp = new("Üyelik işleminiz tamamlandı.", "You have signed up.");

    /// <summary>
    /// Sent before the account is looked up, hence the "if": the same words go out whether or not
    /// name and address match.
    /// </summary>
    public static readonly Text ResetRequested = new(
        "Bilgiler bir üyeliğe aitse şifre yenileme bağlantısı gönderildi.",
        "If these are the details of an account, a link to reset its password has been sent.");

    public static readonly Text ActivationSubject = new("Kavro üyeliğinizi aktive edin", "Activate your Kavro account");

    /// <summary>
    /// Takes the name, the link and the link's life in hours, in that order. N0 shows no decimals:
    /// the default of 3 days gives 72.
    /// </summary>
    public static readonly Text ActivationBody = new(
        """
        Merhaba {0},

        Kavro'ya hoş geldiniz! Üyeliğinizi aktive etmek için bu bağlantıyı açın:

        {1}

        Bağlantı bir kez kullanılabilir ve {2:N0} saat geçerlidir.
        Üye olan siz değilseniz bu e-postayı yok sayabilirsiniz.
        """,
        """
        Hello {0},

        Welcome to Kavro! Open this link to activate your account:

        {1}

        The link works once, within {2:N0} hours.
        If it was not you who signed up, you can ignore this e-mail.
        """);

    public static readonly Text ResetSubject = new("Kavro şifrenizi yenileyin", "Reset your Kavro password");

    /// <summary>
    /// Here the third value is in minutes, so the default life of one hour reads 60.
    /// </summary>
    public static readonly Text ResetBody = new(
        """
        Merhaba {0},

        Yeni bir şifre belirlemek için bu bağlantıyı açın:

        {1}

        Bağlantı bir kez kullanılabilir ve {2:N0} dakika geçerlidir.
        Bunu siz istemediyseniz şifreniz değişmeden kalır.
        """,
        """
        Hello {0},

        Open this link to choose a new password:

        {1}

        The link works once, within {2:N0} minutes.
        If you did not ask for it, your password stays as it is.
        """);
}
