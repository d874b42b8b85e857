using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Client.Web.Twins;

namespace Zelvendo.Client.Web;

/// <summary>
/// Shrinks one screen to fit a smaller game area. No signal runs it, because <see cref="Container.GameArea"/> scales the
/// canvases whole.
/// </summary>
public sealed class ResizeViewForWebGLCommand : Command
{
    const float ScreenScale = 0.7f, RepeatSeconds = 0.05f;

    static readonly Insets Overhang = new(-196, -130);

    [Inject] public required View View { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required ViewResizedForWebGLSignal ViewResizedForWebGL { get; init; }

    public override void Execute()
    {
        Resize();
        View.After(RepeatSeconds, Resize);
    }

    void Resize()
    {
        if (View.Parent != ViewManagerService.GetRoot() || View is RoomUserListView or WebGLSettingsView)
            return;

        View.Scale = new(ScreenScale);
        if (View is not PrivateChatView)
            View.Fill(Overhang);
        ViewResizedForWebGL.Dispatch(View);
    }
}
