namespace Zelvendo.Client.Lobby.Portal;

/// <summary>What the three forms of a portal account share.</summary>
public abstract class PortalFormView : View
{
    const float AwayX = -2000;

    /// <summary>The form's sheet, without the dimmed screen behind it.</summary>
    public Node Container { get; } = new Node().Fill();

    public InputField UsernameInputField { get; } = PortalTemplates.Input(_("Kullanıcı Adı"));

    public Button CloseButton { get; } = Buttons.Red(_("KAPAT"));

    protected bool IsClosing { get; private set; }

    public void InitAnimation() => this.Fade(show: true);

    /// <summary>From now on the form takes neither clicks nor keys.</summary>
    public void CloseAnimation(Action callback)
    {
        IsClosing = Container.IgnoresPointer = true;
        DropFocus();
        this.KillTweens();
        this.Fade(show: false, callback);
    }

    public static void DropFocus() => Stage.Current.Input.Focus = null;

    /// <summary>Takes the sheet off the screen or brings it back, with everything that was typed.</summary>
    protected void PlaceContainer(bool onScreen)
    {
        Container.Position = Container.Position with { X = onScreen ? 0 : AwayX };
        if (!onScreen)
            DropFocus();
    }
}
