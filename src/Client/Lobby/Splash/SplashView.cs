namespace Zelvendo.Client.Lobby.Splash;

/// <summary>The first screen, and the one that the client falls back to whenever the connection is lost.</summary>
public sealed class SplashView : View
{
    const float AwayY = -500, EntrySeconds = 0.5f;

    public required Image Logo { get; init; }

    /// <summary>Names the host that the game tries to reach, once it has tried for a while.</summary>
    public required Label Status { get; init; }

    public void InitAnimation() => Logo.At(0, AwayY).MoveYTo(0, EntrySeconds).Eased(Ease.OutBack);
}
