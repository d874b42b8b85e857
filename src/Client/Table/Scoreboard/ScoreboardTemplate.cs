/*
 * Builds the scoreboard dialog: a header with two sides, a scrolling list of hands and a gilded
 * row of totals. Build creates the parts that ScoreboardView exposes and then arranges them, with
 * small helpers for the repeated pieces. The three bands share their column widths, so that scores
 * stand under their side.
 */
namespace Zelvendo.Client.Table.Scoreboard;

static class ScoreboardTemplate
{
    /// <summary>
    /// A band is 120 + 280 + 8 + 280 = 688 wide, and the sheet adds 64 to that, which gives 752.
    /// </summary>
    const float TurnWidth = 120, SideWidth = 280, Gap = 8, CellHeight = 48;
    /// <summary>
    /// Five cells with four gaps between them give the list a height of 5 * (48 + 4) - 4 = 256. The
    /// 4 has to match the gap of the score containers in Build.
    /// </summary>
    const int VisibleHands = 5;

    /// <summary>
    /// Users 0 and 2 form the first side, 1 and 3 the second, so the order of the Users array
    /// decides who is shown together.
    /// </summary>
    [Template("Views/ScoreboardView")]
    public static ScoreboardView Build()
    {
        // One list holds both teams' containers, so they scroll together. The first is 120 + 280 =
        // 400 wide, because it also has room for the turn text.
        var hands = new ScrollList(content: Layout.Row(Gap, align: Align.Start));
        return new ScoreboardView
        {
            CloseButton = Buttons.Red(_("KAPAT")),
            TotalScoreTeam1 = Total(),
            TotalScoreTeam2 = Total(),
            Users = [Player(), Player(), Player(), Player()],
            ScoreScroller = hands.Scroll,
            ScoreContainerTeam1 = hands.Content.Add(Layout.Column(gap: 4).Width(TurnWidth + SideWidth)),
            ScoreContainerTeam2 = hands.Content.Add(Layout.Column(gap: 4).Width(SideWidth)),
            ScoreCellBackgrounds = [Color.White, Palette.Sand],
            ScoreCellPrefab = Cell,
        }.Modal(Layer.Dialog, view =>
        [
            Dialog.Sheet(
                width: TurnWidth + (2 * SideWidth) + Gap + 64,
                Labels.Title(_("Skor")),
                close: null,
                Columns(
                    Layout.Row(justify: Align.Center).With(Art.Picture("Gifts/trophy", 64, 64)),
                    Side(Finish.OddSide, view.Users[0], view.Users[2]),
                    Side(Finish.EvenSide, view.Users[1], view.Users[3])),
                hands.Height((VisibleHands * (CellHeight + 4)) - 4),
                Columns(Total(_("=SKOR="), size: 20), view.TotalScoreTeam1, view.TotalScoreTeam2).Height(60).Set(Gilded),
                Dialog.Actions(view.CloseButton)),
        ]);
    }

    /// <summary>
    /// The empty node keeps the same gap between the sides as the scrolling row has between its
    /// containers.
    /// </summary>
    static Node Columns(Node caption, Node first, Node second) => Layout.Row().With(
        caption.Width(TurnWidth), first.Width(SideWidth), new Node().Width(Gap), second.Width(SideWidth));

    /// <summary>
    /// The box is added last but moved to index 0, so that it is drawn behind the texts.
    /// </summary>
    static void Gilded(Node row) =>
        row.Add(new Box { Color = Finish.Gold.Top, BottomColor = Finish.Gold.Bottom, Radius = 14 }.Fill()).SiblingIndex = 0;

    static Label Total(string text = "", float size = 30) =>
        Labels.Title(text).Tinted(Palette.OnGold).Set(label => label.FontSize = size);

    static Box Side(Finish finish, Node first, Node second) =>
        Panels.Well(padding: 6, gap: 0).Tinted(finish.Top).Set(side => side.BottomColor = finish.Bottom).With(first, second);

    static ScoreboardUserView Player()
    {
        var player = new ScoreboardUserView
        {
            UserImage = new(44, Palette.Paper),
            UsernameText = Labels.Strong(size: 19).Light(),
            Layout = new RowLayout(Gap: 10, new(6, 0)),
        };
        // The highlight is added before the picture and the name, so that it lies beneath them.
        return player.Height(54).With(player.Highlight(Color.White), player.UserImage, player.UsernameText.Grow());
    }

    /// <summary>
    /// Handed over as ScoreCellPrefab, so that the view can make new cells from it. The turn text
    /// takes 120 and the score the rest, which leaves 280 in the 400 wide container, the width of a
    /// side.
    /// </summary>
    static ScoreboardCellView Cell() => new ScoreboardCellView
    {
        TurnText = Labels.Note(size: 18).Centered(),
        ScoreText = Labels.Strong(size: 24).Centered(),
        Radius = 10,
        Layout = new RowLayout(),
    }.Height(CellHeight).Compose(cell => [cell.TurnText.Width(TurnWidth), cell.ScoreText.Grow()]);
}
