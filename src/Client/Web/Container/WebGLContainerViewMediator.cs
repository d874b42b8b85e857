/*
 * Fills the frame as sessions come and go. AwaitSession runs at registration and after a lost
 * connection: it removes the bars and puts in a new chat. The next HomeView to be created then
 * brings both bars and the shadow. Apart from that, Update watches the window and sends each new
 * height through a signal, which this class also hears to size the container.
 */
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Web.BottomBar;
using Zelvendo.Client.Web.Chat;
using Zelvendo.Client.Web.TopBar;

namespace Zelvendo.Client.Web.Container;

/// <summary>Announces the window's height, and gives every session bars and a table chat of its own.</summary>
public sealed class WebGLContainerViewMediator : Mediator<WebGLContainerView>, IUpdatable
{
    /// <summary>
    /// The height last announced. It starts at 0, so the first update announces the real height
    /// although nothing was resized.
    /// </summary>
    float windowHeight;

    [Inject] public required ContainerResizeHeightSignal ContainerResizeHeight { get; init; }
    [Inject] public required ViewCreatedSignal ViewCreated { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }

    public override void OnRegister()
    {
        Listen(ContainerResizeHeight, OnResizeContainerHeight);
        Listen(ViewCreated, OnViewCreated);
        Listen(GameServerConnectionLost, (_, _) => AwaitSession());
        AwaitSession();
    }

    public void Update()
    {
        // The field is set before the signal goes out, so an unchanged window is not announced
        // again.
        if (windowHeight != Stage.Current.ScreenSize.Y)
            ContainerResizeHeight.Dispatch(windowHeight = Stage.Current.ScreenSize.Y);
    }

    void OnResizeContainerHeight(float height) => View.Container.MinSize = new(0, height);

    /// <summary>The chat is ready before the login, which may lead straight back to a running game.</summary>
    void AwaitSession()
    {
        View.TopContainer.DestroyChildren();
        View.BottomContainer.DestroyChildren();
        View.ChatContainer.DestroyChildren();
        View.ChatContainer.Add(ChatTemplates.GameChat());
        View.Shadow.Active = false;
    }

    void OnViewCreated(View created)
    {
        // The filled top holder marks a session that has its bars, so a second HomeView adds
        // nothing. AwaitSession empties the holder, and with that lets the next one through.
        if (created is not HomeView || View.TopContainer.Children.Count > 0)
            return;

        View.TopContainer.Add(WebGLTopTemplate.Build());
        View.BottomContainer.Add(WebGLBottomTemplate.Build());
        View.Shadow.Active = true;
    }
}
