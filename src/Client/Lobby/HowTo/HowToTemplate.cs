/*
 * Builds the node tree of the rules dialog: a pager above a row that holds the previous button,
 * the dots and the next button. No page or dot is made while the view is built. The view carries
 * two factories instead, TemplateTextItem and TemplateDotItem, and HowToViewMediator calls both
 * for each page of the catalogue's text.
 */
namespace Zelvendo.Client.Lobby.HowTo;

static class HowToTemplate
{
    const float PageHeight = 510, PictureHeight = 244, PageMargin = 12;

    [Template("Views/HowToView")]
    public static HowToView Build() => new HowToView
    {
        OverlayButton = new Button().Fill(),
        BackButton = Buttons.Close(),
        TitleText = Labels.Title(),
        Scroller = new Pager().Sized(Pager.PageWidth, PageHeight),
        PreviousButton = Buttons.Icon("back"),
        NextButton = Buttons.Icon("forward"),
        DotsContainer = Layout.Row(gap: 12, justify: Align.Center),
        TemplateTextItem = Page,
        TemplateDotItem = () => new Box { Radius = Box.Round }.Sized(14),
    }.Modal(Layer.Dialog, view =>
    [
        view.OverlayButton,
        Dialog.Sheet(Pager.PageWidth + 64, view.TitleText, view.BackButton,
            view.Scroller,
            Layout.Row(padding: new(PageMargin, 0)).With(view.PreviousButton, view.DotsContainer.Grow(), view.NextButton)),
    ]);

    static Node Page(int index, string text)
    {
        // The first line becomes the heading and every later one a paragraph, so a text of three
        // lines gives one heading and two paragraphs. Split returns at least one item, so lines[0]
        // exists even for an empty text.
        var lines = text.Split('\n');
        var felt = new Box { Color = Palette.Felt, BottomColor = Color.Rgb(0x0D4A3C), Radius = 20 };
        return Layout.Column(gap: 10, new(PageMargin, 0)).Width(Pager.PageWidth)
            .With(felt.Height(PictureHeight).With(RulePictures.For(index)))
            .With(Labels.Heading(lines[0]).Set(heading => heading.FontSize = 26))
            .With([.. lines.Skip(1).Select(paragraph => Labels.Body(paragraph).WithTags().Wrapped())]);
    }
}
