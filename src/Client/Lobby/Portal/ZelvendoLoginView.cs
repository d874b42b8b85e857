/*
 * Adds the password field, three buttons and a shake of the sheet to what the portal forms share.
 */
namespace Zelvendo.Client.Lobby.Portal;

/// <summary>Asks for the name and password of a portal account.</summary>
public sealed class ZelvendoLoginView : PortalFormView
{
    const float ShakeSeconds = 0.5f, ShakeStrength = 100;

    public required InputField PasswordInputField { get; init; }
    public required Button LoginButton { get; init; }
    public required Button ZelvendoSignupButton { get; init; }
    public required Button ZelvendoForgotPasswordButton { get; init; }

    public void Shake()
    {
        // Running tweens are brought to their end first, so a second shake starts from the sheet's
        // resting place and not from halfway through the last one.
        Container.KillTweens(complete: true);
        Container.Shake(ShakeSeconds, ShakeStrength);
    }
}
