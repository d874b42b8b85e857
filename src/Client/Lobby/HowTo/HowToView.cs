namespace Zelvendo.Client.Lobby.HowTo;

/// <summary>The rules, page by page. Their texts come from the catalogue.</summary>
public sealed class HowToView : View
{
    public required Button OverlayButton { get; init; }
    public required Button BackButton { get; init; }
    public required Label TitleText { get; init; }
    public required Pager Scroller { get; init; }
    public required Button PreviousButton { get; init; }
    public required Button NextButton { get; init; }
    public required Node DotsContainer { get; init; }

    /// <summary>Builds a page from its index and its rich text.</summary>
    public required Func<int, string, Node> TemplateTextItem { get; init; }

    public required Func<Box> TemplateDotItem { get; init; }

    public Color DotColorActive { get; init; } = Color.Rgb(0xF7931E);
    public Color DotColorDeactive { get; init; } = Color.Rgb(0x666666);
}
