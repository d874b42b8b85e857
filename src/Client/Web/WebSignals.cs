namespace Zelvendo.Client.Web;

/// <summary>A new height for the container panels of the wide layout.</summary>
public sealed class ContainerResizeHeightSignal : Signal<float>;

/// <summary>This screen was fitted into the wide layout.</summary>
public sealed class ViewResizedForWebGLSignal : Signal<View>;
