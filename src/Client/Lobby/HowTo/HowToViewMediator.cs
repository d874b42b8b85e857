/*
 * Fills the rules dialog and keeps its controls in step with the pager. OnRegister cuts one
 * catalogue text into pages and adds a dot and a page for each. After that, buttons, drags and the
 * wheel only change the pager's page, and PageChanged leads back to MarkPage.
 */
namespace Zelvendo.Client.Lobby.HowTo;

public sealed class HowToViewMediator : ScreenMediator<HowToView>
{
    const string EndOfPage = "_END_OF_PAGE_";

    readonly List<Box> dots = [];

    public override void OnRegister()
    {
        var pager = View.Scroller;
        View.OverlayButton.Clicked += Close;
        View.BackButton.Clicked += Close;
        View.PreviousButton.Clicked += () => pager.TurnTo(pager.Page - 1);
        View.NextButton.Clicked += () => pager.TurnTo(pager.Page + 1);
        View.TitleText.Text = _("_GAME_TITLE_");

        foreach (var (index, text) in _("_HOW_TO_").Split(EndOfPage, StringSplitOptions.TrimEntries).Index())
        {
            dots.Add(View.DotsContainer.Add(View.TemplateDotItem()));
            pager.Content.Add(View.TemplateTextItem(index, text));
        }

        pager.PageChanged += MarkPage;
        // PageChanged is raised only when the page number changes, and it starts at 0, so the
        // first page has to be marked by hand, once the dots exist.
        MarkPage();
    }

    void MarkPage()
    {
        var page = View.Scroller.Page;
        foreach (var (index, dot) in dots.Index())
            dot.Color = index == page ? View.DotColorActive : View.DotColorDeactive;
        View.PreviousButton.Interactable = page > 0;
        // With five dots the last page is 4, where this turns the button off.
        View.NextButton.Interactable = page < dots.Count - 1;
    }
}
