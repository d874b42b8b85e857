using Zelvendo.Client.Web;

namespace Zelvendo.Client.Kavro;

/// <summary>Holds the card game's canvas in the wide layout.</summary>
public sealed class KavroWebGLContainerView : View
{
    public KavroWebGLContainerView() => this.Fill().With(Container.With(ViewContainer));

    /// <summary>Hangs from the top of the window, and is measured in its pixels.</summary>
    public Node Container { get; } = new Node().Dock(Anchor.Top, 0);

    public Node ViewContainer { get; } = new Node().Fill();
}

public sealed class KavroWebGLContainerViewMediator : Mediator<KavroWebGLContainerView>
{
    [Inject] public required ContainerResizeHeightSignal ContainerResizeHeight { get; init; }

    public override void OnRegister() => Listen(ContainerResizeHeight, OnResizeContainerHeight);

    void OnResizeContainerHeight(float height)
    {
        View.Container.KillTweens();
        View.Container.MinSize = new(0, height);
    }
}
