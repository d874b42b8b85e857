using System.Security.Cryptography;
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts.Portal;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Accounts.Captcha;

/// <summary>"$CAPTCHA": sends a new picture, and remembers what each user's latest one says.</summary>
internal sealed class Captchas(PortalSettings settings, GameLoop loop) : IRequestHandler, ILogoutListener
{
    private const int Length = 5;
    private const int Tries = 3;

    private readonly Dictionary<User, (string Answer, int TriesLeft)> _open = [];
    private readonly Allowances<string> _pictures = new(settings.Captchas, loop);

    public string Command => GameServerExtensionCommands.Captcha;

    /// <summary>The answer of the picture that the user was shown last and has yet to solve; null when none is open.</summary>
    internal string? AnswerFor(User user) => _open.TryGetValue(user, out var captcha) ? captcha.Answer : null;

    public void Handle(UserRequest request)
    {
        var user = request.User;
        if (!_pictures.TryTake(user.Address))
        {
            user.RefuseForm(PortalTexts.TooManyAttempts);
            return;
        }

        var answer = RandomNumberGenerator.GetString(CaptchaPicture.Alphabet, Length);
        loop.InBackground(() => Task.FromResult(CaptchaPicture.Draw(answer)), picture =>
        {
            if (!user.IsOnline)
                return;
            _open[user] = (answer, Tries);
            request.Reply(new() { [AccountKeys.CaptchaPicture] = picture });
        });
    }

    /// <summary>Null for the right answer, in either case. The third wrong one spends the picture.</summary>
    public Text? Check(User user, string typed)
    {
        if (!_open.TryGetValue(user, out var captcha))
            return PortalTexts.CaptchaSpent;
        if (captcha.Answer.Equals(typed.Trim(), StringComparison.OrdinalIgnoreCase))
            return null;

        if (captcha.TriesLeft > 1)
        {
            _open[user] = captcha with { TriesLeft = captcha.TriesLeft - 1 };
            return PortalTexts.CaptchaWrong;
        }

        Spend(user);
        return PortalTexts.CaptchaSpent;
    }

    public void Spend(User user) => _open.Remove(user);

    public void OnLogout(User user) => Spend(user);
}
