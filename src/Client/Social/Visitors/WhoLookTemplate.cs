/*
 * Builds the visitors popup: a button that fills the layer behind a 600-wide sheet with the list
 * in it. The nodes are first stored in view properties and then placed by Compose and Modal, so
 * the mediators reach them by property. Rows are not built here; the list gets the Row method as
 * its ItemTemplate.
 */
namespace Zelvendo.Client.Social.Visitors;

static class WhoLookTemplate
{
    [Template("Views/WhoLookView")]
    public static WhoLookView Build() => new WhoLookView
    {
        OverlayButton = new Button().Fill(),
        WhoLookUserListView = new WhoLookUserListView
        {
            CloseButton = Buttons.Close(),
            Scroller = new ScrollList().Illustrated("Social/visitors").Height(436),
            ItemTemplate = Row,
        }.Fill().Compose(list =>
            [Dialog.Sheet(width: 600, Labels.Title(_("Profilime Bakanlar")), list.CloseButton, list.Scroller)]),
    }.Modal(Layer.Dialog, view => [view.OverlayButton, view.WhoLookUserListView]);

    /// <summary>
    /// Each call makes a new row. Both colours are only stored, and the row's mediator picks one by
    /// gender.
    /// </summary>
    static WhoLookUserListItemView Row() => new WhoLookUserListItemView
    {
        Button = Rows.Hit(),
        ProfilePictureRawImage = new(56),
        UsernameText = Labels.Strong(),
        Online = Rows.OnlineDot(),
        UserNormal = Color.Rgb(0xEEF5FA),
        UserFemaleNormal = Color.Rgb(0xFDEFF0),
    }.AsRow().Compose(row =>
    [
        row.Button,
        row.ProfilePictureRawImage.With(row.Online),
        row.UsernameText.Grow(),
        Art.Icon("forward", 24, Palette.Teal),
    ]);
}
