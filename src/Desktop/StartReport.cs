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
    long noticedInFrame;

    public StartReport(ViewCreatedSignal viewCreated)
    {
        void Notice(View view)
        {
            if (view is LoginView made)
                (login, noticedInFrame) = (made, Stage.Current.FrameCount);
        }

        viewCreated.AddListener(Notice);
        Destroyed += () => viewCreated.RemoveListener(Notice);
    }

    /// <summary>
    /// The updates come before the tweens move anything in a frame, so what a press would reach now is what the last frame
    /// showed, once the screen has been in a frame that was drawn.
    /// </summary>
    public void Update()
    {
        // A remembered login goes past the screen without its ever being usable.
        if (login is { IsDestroyed: true })
        {
            Destroy();
        }
        else if (login?.GuestLoginButton is { } button && Stage.Current.FrameCount > noticedInFrame
            && Stage.Current.Input.HitTest(button.ScreenRect.Center)?.IsWithin(button) == true)
        {
            Log.Info(Line);
            Destroy();
        }
    }
}
