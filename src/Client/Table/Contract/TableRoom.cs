namespace Zelvendo.Client.Table.Contract;

/// <summary>
/// A panel has come in over the window's right-hand side, or gone: the width that it takes, in canvas units, 0 when none.
/// <see cref="TableRoom"/> holds what that leaves the felt.
/// </summary>
public sealed class TableRoomChangedSignal : Signal<float>;

/// <summary>
/// The place of the felt, its seats and its cards beside whatever takes a strip of the window's right-hand side, and of what
/// lies on the felt. The felt and its cards shrink into what is left; the seats shrink only as far as their texts stay
/// readable; the sheets on the felt keep their size and move with its middle.
/// </summary>
public sealed class TableRoom
{
    /// <summary>How far the side seats sit from the middle of the felt.</summary>
    public const float SideSeatX = 536;

    public const float Seconds = 0.5f;

    /// <summary>What must stay in sight beyond a side seat's middle: half its plate, and a margin.</summary>
    const float SeatReach = 96;

    /// <summary>The seats' smallest text, their chips, is 17 units high, and no text may fall under 15.</summary>
    const float LeastSeatScale = 15f / 17;

    [Inject] public required TableRoomChangedSignal TableRoomChanged { get; init; }

    /// <summary>The width that a panel takes of the window's right-hand side, in canvas units; 0 while none is open.</summary>
    public float Taken { get; private set; }

    /// <summary>How much the felt and its cards shrink to fit beside the panel.</summary>
    public float FeltScale { get; private set; } = 1;

    /// <summary>How much the seats shrink, never less than the felt.</summary>
    public float SeatScale { get; private set; } = 1;

    /// <summary>The scales at which the felt and its seats fit into what a panel leaves of a window so wide.</summary>
    static (float Felt, float Seats) Scales(float width, float taken)
    {
        if (taken <= 0)
            return (1, 1);

        var half = (width - taken) / 2;
        var felt = Math.Min(half / (SideSeatX + SeatReach), 1);
        if (felt >= LeastSeatScale)
            return (felt, felt);

        // The seats keep their least size, and the felt's side seats come nearer the middle to leave room for them.
        return (Math.Clamp((half - (SeatReach * LeastSeatScale)) / SideSeatX, 0.1f, 1), LeastSeatScale);
    }

    /// <summary>The width of the window, in canvas units, that the scales were given for.</summary>
    public float Width { get; private set; }

    /// <summary>How long what lies on the felt takes to reach its new place: 0 when it must be there at once.</summary>
    public float Glide { get; private set; } = Seconds;

    /// <summary>
    /// A panel <paramref name="taken"/> wide has come over a window so wide; 0 when it has gone. What lies on the felt glides
    /// to its new place, or is put there at once where <paramref name="seconds"/> is 0, as when the window changes its size.
    /// </summary>
    public void MakeRoom(float taken, float width, float seconds = Seconds)
    {
        (Taken, Width, Glide) = (Math.Max(taken, 0), width, seconds);
        (FeltScale, SeatScale) = Scales(width, Taken);
        TableRoomChanged.Dispatch(Taken);
    }

    /// <summary>Moves and shrinks a node that fills the window, as the felt does.</summary>
    public void Fit(Node felt) => Move(felt, new(-Taken / 2, felt.Position.Y), FeltScale);

    /// <summary>
    /// Gives a seat on the felt, at <paramref name="home"/> there, its own scale. The point <paramref name="kept"/> of the seat,
    /// in its own units, keeps its place on the felt, so that a seat that shrinks less than the felt grows away from what lies
    /// beside it.
    /// </summary>
    public void FitSeat(Node seat, Vector2 home, Vector2 kept)
    {
        var scale = SeatScale / FeltScale;
        Move(seat, home + (kept * (1 - scale)), scale);
    }

    void Move(Node node, Vector2 place, float scale)
    {
        node.KillTweens();
        if (Glide > 0)
        {
            node.MoveTo(place, Glide).Eased(Ease.OutQuad);
            node.ScaleTo(scale, Glide).Eased(Ease.OutQuad);
        }
        else
        {
            node.Position = place;
            node.Scale = new(scale);
        }
    }

    /// <summary>Keeps a sheet of a screen that is never hidden where the felt has it, for as long as the screen lives.</summary>
    public void Keep(Mediator owner, Node sheet)
    {
        var kept = new FeltSheet(this, sheet, keepsHeight: false);
        kept.Place(0);
        owner.Listen(TableRoomChanged, _ => kept.Place(Glide));
    }
}

/// <summary>
/// A sheet that lies on the felt, at its own size, where the felt has it; while a panel is open it also lies above the panel's
/// dimming.
/// </summary>
/// <param name="keepsHeight">Whether it keeps its height on the window, below another sheet.</param>
public sealed class FeltSheet(TableRoom room, Node sheet, bool keepsHeight)
{
    /// <summary>
    /// Where a sheet lies while a panel is open: above the dimming under the panel, so that it takes presses, and level with
    /// the panel itself, which it never meets.
    /// </summary>
    const int OverDimming = Layer.SidePanel + 1;

    readonly Vector2 home = sheet.Position;
    readonly int? layer = sheet.SortingOrder;
    readonly bool isBelowDimming = OrderOf(sheet) < OverDimming;
    Tween? moving;

    /// <summary>Puts the sheet in its place now, and keeps it there until <see cref="Stop"/>.</summary>
    public void Follow()
    {
        Stop();
        Place(0);
        room.TableRoomChanged.AddListener(OnTableRoomChanged);
    }

    public void Stop() => room.TableRoomChanged.RemoveListener(OnTableRoomChanged);

    internal void Place(float seconds)
    {
        moving?.Kill();
        var place = new Vector2((home.X * room.FeltScale) - (room.Taken / 2), keepsHeight ? home.Y : home.Y * room.FeltScale);
        if (seconds > 0)
            moving = sheet.MoveTo(place, seconds).Eased(Ease.OutQuad);
        else
            sheet.Position = place;
        sheet.SortingOrder = room.Taken > 0 && isBelowDimming ? OverDimming : layer;
    }

    static int OrderOf(Node node)
    {
        for (Node? up = node; up is not null; up = up.Parent)
        {
            if (up.SortingOrder is { } order)
                return order;
        }

        return Layer.Main;
    }

    void OnTableRoomChanged(float taken) => Place(room.Glide);
}

/// <summary>A screen whose <see cref="Sheet"/> lies on the felt, and moves with it.</summary>
public abstract class FeltView : View
{
    /// <summary>What lies on the felt; not a dimming of the whole window, which stays where it is.</summary>
    public Node Sheet { get; set; } = null!;

    /// <summary>
    /// Whether the sheet keeps its height on the window, below another sheet that keeps its size, rather than its place on the
    /// felt.
    /// </summary>
    public bool KeepsHeight { get; init; }
}

/// <summary>
/// The mediator of a screen that lies on the felt. Its sheet follows the felt while it is shown, so that a screen that is kept
/// hidden for later holds no listener. A mediator that overrides these calls the base first.
/// </summary>
public abstract class FeltMediator<TView> : ScreenMediator<TView>
    where TView : FeltView
{
    FeltSheet sheet = null!;

    [Inject] public required TableRoom TableRoom { get; init; }

    public override void OnRegister() => sheet = new(TableRoom, View.Sheet, View.KeepsHeight);

    public override void OnEnabled() => sheet.Follow();

    public override void OnDisabled() => sheet.Stop();

    public override void OnRemove() => sheet.Stop();
}
