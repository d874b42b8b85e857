namespace Zelvendo.Client.Table.Contract;

/// <summary>
/// A panel has come in over the window's right-hand side, or gone: the width that it takes, in canvas units, 0 when none.
/// The table screen and the card table then both give the felt the same place beside it.
/// </summary>
public sealed class TableRoomChangedSignal : Signal<float>;

/// <summary>The place of the felt, its seats and its cards, beside whatever takes a strip of the window's right-hand side.</summary>
public static class TableRoom
{
    /// <summary>Half the width of what must stay in sight around the middle: the side seats' plates and a margin.</summary>
    public const float HalfWidth = 632;

    public const float Seconds = 0.5f;

    /// <summary>
    /// Moves a node that fills the window, and shrinks it if need be, so that its middle <see cref="HalfWidth"/> on each side
    /// fits into what <paramref name="taken"/> leaves of the window's width.
    /// </summary>
    public static void Fit(Node felt, float taken)
    {
        var scale = taken <= 0 ? 1 : Math.Clamp((felt.Size.X - taken) / (2 * HalfWidth), 0.1f, 1);
        felt.KillTweens();
        felt.MoveXTo(-taken / 2, Seconds).Eased(Ease.OutQuad);
        felt.ScaleTo(scale, Seconds).Eased(Ease.OutQuad);
    }
}
