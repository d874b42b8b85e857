namespace Zelvendo.Client.Social.Chat;

/// <summary>The lines of a chat, on paper, the newest in view. It needs a height, or to grow in a column.</summary>
public sealed class ChatList : Node
{
    public const int DefaultLimit = 50;

    readonly ScrollList list;

    public ChatList(string emptyText) => list = Add(new ScrollList(emptyText, gap: 4, sticksToEnd: true).Fill());

    /// <summary>The most lines that the list holds.</summary>
    public int Limit { get; init; } = DefaultLimit;

    /// <summary>How many of the oldest lines go when one too many has come.</summary>
    public int TrimmedAtOnce { get; init; } = 1;

    public Func<Label> LineTemplate { get; init; } = () => Labels.Body(size: 18).WithTags().Wrapped();

    public ScrollView Scroll => list.Scroll;

    /// <summary>The rich texts of the lines, oldest first.</summary>
    public IEnumerable<string> Lines => list.Content.Children.Cast<Label>().Select(line => line.Text);

    public void AddLine(ChatLine line) => AddLine(line.ToRichText());

    /// <param name="richText">Taken as it is: build it with <see cref="ChatLine.Painted"/>.</param>
    public void AddLine(string richText)
    {
        var lines = list.Content.Children;
        list.Content.Add(LineTemplate()).Text = richText;
        if (lines.Count > Limit)
        {
            for (var i = 0; i < TrimmedAtOnce; i++)
                lines[0].Destroy();
        }

        if (IsShown)
            Scroll.ScrollToEnd();
    }

    public void Clear() => list.Content.DestroyChildren();

    protected override void OnEnabled() => Scroll.ScrollToEnd();
}
