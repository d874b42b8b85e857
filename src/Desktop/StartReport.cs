using Zelvendo.Client.Frame.Screens;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Injection;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Desktop;

/// <summary>Notes in the log when a frame has been drawn in which a player can press a sign-in button.</summary>
sealed class StartReport : Node, IUpdatable
{
    public const string Line = "Ready to sign in";

    LoginView? login;
    bool wasUsable;

    public StartReport(ViewCreatedSignal viewCreated)
    {
        void Notice(View view) => login = view as LoginView ?? login;
        viewCreated.AddListener(Notice);
        Destroyed += () => viewCreated.RemoveListener(Notice);
    }

    public void Update()
    {
        if (wasUsable)
            Log.Info(Line);

        // A remembered login goes past the screen without its ever being usable.
        if (wasUsable || login is { IsDestroyed: true })
            Destroy();
        else if (login?.GuestLoginButton is { } button)
            wasUsable = Stage.Current.Input.HitTest(button.ScreenRect.Center)?.IsWithin(button) == true;
    }
}
