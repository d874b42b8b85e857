namespace Zelvendo.Client.Lobby.Portal;

/// <summary>The form that asks for a password-reset mail.</summary>
public sealed class ZelvendoForgotPasswordView : PortalFormView
{
    public required InputField EmailInputField { get; init; }
    public required Button DoneButton { get; init; }

    /// <summary>Shows the form, or hides it while the server is being asked. The screen behind it stays dimmed.</summary>
    public void Animate(bool show, Action? callback = null)
    {
        PlaceContainer(show);
        if (show)
            Container.Fade(show: true, callback);
        else
            callback?.Invoke();
    }
}
