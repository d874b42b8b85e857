namespace Zelvendo.Client.Kavro.Details;

static class DetailsTemplates
{
    [Template("Views/Kavro/GameFinishedDetailsView")]
    public static GameFinishedDetailsView GameFinished() => new GameFinishedDetailsView
    {
        Layout = new ColumnLayout(Justify: Align.Center),
        Text = Labels.Caption(size: 22).Wrapped().Centered(),
    }.Compose(view => [view.Text]);

    [Template("Views/Kavro/InviteRequestDetailsView")]
    public static InviteRequestDetailsView InviteRequest() => new InviteRequestDetailsView
    {
        Layout = new ColumnLayout(Justify: Align.Center),
        Summary = new TableSummary().Hidden(),
    }.Compose(view => [view.Summary]);
}
