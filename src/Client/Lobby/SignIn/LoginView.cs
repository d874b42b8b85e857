/*
 * Holds the widgets of the login screen and slides the logo and the buttons to the places that the
 * template gave them.
 */
namespace Zelvendo.Client.Lobby.SignIn;

/// <summary>The choice between the three ways to sign in.</summary>
public sealed class LoginView : View
{
    const float ButtonsAwayY = -600, EntryDelay = 0.2f, EntrySeconds = 0.5f;

    public required Image Logo { get; init; }
    public required Node ButtonContainer { get; init; }
    public required Button FacebookLoginButton { get; init; }
    public required Button ZelvendoLoginButton { get; init; }
    public required Button GuestLoginButton { get; init; }

    public void InitAnimation()
    {
        SlideIn(Logo, fromY: 0);
        SlideIn(ButtonContainer, ButtonsAwayY);
    }

    static void SlideIn(Node node, float fromY)
    {
        // Must be read before At overwrites it: the buttons rest at -110, jump to -600 and slide
        // back to -110.
        var restingY = node.Position.Y;
        node.At(0, fromY).MoveYTo(restingY, EntrySeconds).Delay(EntryDelay).Eased(Ease.OutBack);
    }
}
