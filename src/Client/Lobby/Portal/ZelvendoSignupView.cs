using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Lobby.Portal;

/// <summary>The form that turns a guest into a member.</summary>
public sealed class ZelvendoSignupView : PortalFormView
{
    public required InputField EmailInputField { get; init; }
    public required InputField PasswordInputField { get; init; }
    public required InputField RePasswordInputField { get; init; }
    public required InputField CaptchaInputField { get; init; }
    public required Label GuestInfo { get; init; }
    public required Image Captcha { get; init; }
    public required Button CaptchaButton { get; init; }
    public required Button SignupButton { get; init; }
    public required ToggleGroup GenderToggleGroup { get; init; }

    /// <summary>What the toggles of <see cref="GenderToggleGroup"/> stand for, in their order.</summary>
    public required UIItemValue[] Genders { get; init; }

    /// <summary>The code to send; empty while no toggle is on.</summary>
    public string Gender => Genders.ElementAtOrDefault(GenderToggleGroup.SelectedIndex)?.Value ?? "";

    /// <summary>Shows the form, or hides it while the server is being asked.</summary>
    public void Animate(bool show, Action? callback = null)
    {
        if (IsClosing)
            return;

        PlaceContainer(show);
        this.KillTweens();
        this.Fade(show, callback);
    }
}
