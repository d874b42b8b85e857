namespace Zelvendo.Client.Web.Container;

/// <summary>The frame of the wide layout. The holders of the bars and of the chat take no room while they are empty.</summary>
public sealed class WebGLContainerView : View
{
    /// <summary>Hangs from the top of the window, and is measured in its pixels.</summary>
    public required Node Container { get; init; }

    public required GameArea ViewContainer { get; init; }
    public required Node ChatContainer { get; init; }
    public required Node TopContainer { get; init; }
    public required Node BottomContainer { get; init; }

    /// <summary>The ground under the whole window, in place of the game's own.</summary>
    public required Image Background { get; init; }

    /// <summary>What the top bar casts on the ground.</summary>
    public required Box Shadow { get; init; }
}
