/*
 * Cuts messages into pieces and plays them through one queue. Say fills the queue; ShowNext takes
 * a piece, shows it and schedules itself until the queue is empty, which hides the bubble. Active
 * doubles as the sign that this chain is running, so the bubble has to start hidden.
 */
namespace Zelvendo.Client.Table.Seats;

/// <summary>A seat's speech bubble. It shows what it is told in short pieces, one after another.</summary>
public sealed class ChatBubble : Box
{
    public const int PieceLength = 25;
    public const float PieceSeconds = 5;

    readonly Queue<string> chatQueue = [];

    /// <param name="speaksRight">Whether the bubble stands to the right of its speaker.</param>
    public ChatBubble(bool speaksRight)
    {
        (Color, Radius, Shadow) = (Palette.Paper, 16, Palette.SoftShadow);
        (SortingOrder, IgnoresPointer) = (Layer.TableControls, true);
        (MinSize, MaxSize) = (new(64, 48), new(216, 96));
        Layout = new ColumnLayout(Padding: new(16, 8), Justify: Align.Center);

        var tail = Art.Picture("Table/bubble-tail", 18).Tinted(Palette.Paper).Floating();
        tail.At(speaksRight ? Anchor.Left : Anchor.Right, Anchor.Center, speaksRight ? -8 : 8).Rotation = speaksRight ? 0 : 180;
        AddAll(tail, Label);
    }

    public Label Label { get; } = Labels.Caption(size: 18).Wrapped().Centered();

    public void Say(string message)
    {
        // Counting runes rather than chars keeps surrogate pairs whole: 60 runes make pieces of
        // 25, 25 and 10.
        foreach (var piece in message.EnumerateRunes().Chunk(PieceLength))
            chatQueue.Enqueue(string.Concat(piece));
        // A running chain reaches the new pieces by itself; a second one would cut the current
        // piece short.
        if (!Active)
            ShowNext();
    }

    void ShowNext()
    {
        Active = chatQueue.TryDequeue(out var piece);
        if (piece is null)
            return;

        (Label.Text, Scale) = (piece, new(0.6f));
        this.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        this.After(PieceSeconds, ShowNext);
    }
}
