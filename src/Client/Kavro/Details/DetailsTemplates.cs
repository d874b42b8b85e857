/*
 * Builds the two detail views that are shown inside other overlays, each under its template path.
 * They come without content: their mediators fill them in and move them into the container they
 * were given.
 */
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.Details;

static class DetailsTemplates
{
    [Template("Views/Kavro/GameFinishedDetailsView")]
    public static GameFinishedDetailsView GameFinished() => new GameFinishedDetailsView
    {
        Layout = new RowLayout(Gap: 24),
        Emblem = new Image().Sized(178, 140),
        Text = Labels.Caption(size: 22).Wrapped(),
    }.Compose(view => [view.Emblem, view.Text.Grow()]);

    /// <summary>
    /// The summary starts hidden, and its mediator shows it once it holds a room's settings.
    /// </summary>
    [Template("Views/Kavro/InviteRequestDetailsView")]
    public static InviteRequestDetailsView InviteRequest() => new InviteRequestDetailsView
    {
        Layout = new ColumnLayout(Justify: Align.Center),
        Summary = new TableSummary(columns: 2).Hidden(),
    }.Compose(view => [view.Summary]);
}
