/*
 * Builds the page of marquee messages, a single list with a text for when it is empty. Row makes
 * the items, which AdminMarqueeViewMediator creates and fills for each message.
 */
namespace Zelvendo.Client.Social.Admin.Marquee;

static class AdminMarqueeTemplate
{
    public static AdminMarqueeView Build() => new AdminMarqueeView
    {
        Scroller = new ScrollList("Henüz mesaj yok. Bir VIP üye çanak kırdığında haberi buraya düşer.")
            .Illustrated("Table/pot-broken"),
        ListItemTemplate = Row,
    }.AsPage("Kayan Yazı", "Onayladığınız mesaj oyundaki herkesin sohbetinde gösterilir.", view => [view.Scroller.Grow()]);

    /// <summary>
    /// The text wraps but is held to a height of 52, so that a long message stays within the row's
    /// 92.
    /// </summary>
    static AdminMarqueeListItem Row() => new AdminMarqueeListItem
    {
        Text = Labels.Caption(size: 18).Wrapped().Set(text => text.MaxSize = new(float.PositiveInfinity, 52)),
        DateText = Labels.Note(size: 15),
        ApproveButton = Buttons.Green("Onayla", "check").Compact(),
        DeleteButton = Buttons.Red("Sil", "trash").Compact(),
    }.AsRow(height: 92).Compose(row =>
    [
        Art.Picture("Table/pot-broken", 60, 50),
        Layout.Column().Grow().With(row.Text, row.DateText),
        row.ApproveButton,
        row.DeleteButton,
    ]);
}
