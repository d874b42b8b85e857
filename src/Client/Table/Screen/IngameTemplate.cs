/*
 * Arranges the widgets that an IngameView has made for itself and adds the decoration, bars and
 * panels around them. Build makes the plain table screen, while Arrange takes a derived view as
 * well and returns it with its own type. Controls gathers what lies above the cards and calls
 * Info, Menu and LevelBanner for its parts. Notification stands apart from this: the view holds it
 * as the factory for the items that JoinNotifications adds later.
 */
using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Client.Table.Chat;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Screen;

/// <summary>
/// TopMargin plus a button's height is the radio's folded height, so BelowBars comes to
/// RadioView.FoldedHeight + 12. Both are passed negated at the top anchors, because y grows
/// upwards.
/// </summary>
static class IngameTemplate
{
    /// <summary>
    /// UserListWidth also decides how far the closed list travels, since SidePanels moves it out by
    /// its own width.
    /// </summary>
    const float Margin = 24, UserListWidth = 360;

    /// <summary>Keeps the shadow of the closed chat panel off the screen.</summary>
    const float ShadowRoom = 20;

    /// <summary>Puts the bars level with the radio's button.</summary>
    const float TopMargin = RadioView.FoldedHeight - Buttons.Height;

    /// <summary>How far below the top edge the things under the bars begin.</summary>
    const float BelowBars = TopMargin + Buttons.Height + 12;

    [Template("Views/IngameView")]
    public static IngameView Build() => Arrange(new IngameView());

    /// <summary>The table and its seats keep to the middle, where the cards expect them; the bars keep to the corners.</summary>
    public static T Arrange<T>(T view)
        where T : IngameView => view.Fill().With(
        view.Felt.Fill().With(
            Art.Picture("Table/table", 1160, 620).At(0, -10),
            view.PlayerTop.At(0, 304),
            view.PlayerLeft.At(-TableRoom.SideSeatX, 24),
            view.PlayerRight.At(TableRoom.SideSeatX, 24),
            view.PlayerBottom.At(-340, -260)),
        Controls(view),
        view.Overlay.Fill().OnLayer(Layer.SidePanel).With(Panels.Scrim().Tinted(Palette.Scrim.WithAlpha(0.45f))),
        view.RoomUserListContainer.Dock(Anchor.Left, UserListWidth),
        view.ChatPanel.Dock(Anchor.Right, IngameChatPanelTemplate.Width + ShadowRoom).With(
            IngameChatPanelTemplate.Build().Fill(new(ShadowRoom, 0, 0, 0)),
            view.ReportButton.At(Anchor.TopLeft, Anchor.TopRight, ShadowRoom - 12, -TopMargin).Hidden()));

    /// <summary>
    /// The item takes its place from the row it is added to, which goes by MinSize: 66 for a
    /// picture of 56 leaves a gap of 10 to the next one. JoinNotifications shrinks MinSize to zero
    /// to let the row close up.
    /// </summary>
    public static NotificationUserItemView Notification()
    {
        var picture = new Avatar(56, Palette.LightGold);
        var arrival = new Box { Color = Palette.Confirm, Radius = Box.Round }.Sized(24).With(Art.Icon("plus", 16));
        var item = new NotificationUserItemView
        {
            ProfilePicture = picture,
            Button = Buttons.Around(picture.With(arrival.At(Anchor.BottomRight, 4, -2))),
            MinSize = new(66, 60),
        };
        return item.With(item.Button.At(Anchor.Left).Sized(56));
    }

    /// <summary>What stays within reach above the cards and the overlays between games.</summary>
    static Node Controls(IngameView view) => new Node().Fill().OnLayer(Layer.TableControls).With(
        view.NotificationContainer.At(Anchor.TopLeft, Margin, -BelowBars),
        LevelBanner(view).At(0, 280).Hidden(),
        view.Dropdown.Fill().With(Menu(view).At(Anchor.TopLeft, Margin, -BelowBars)),
        Layout.Row(gap: 16).At(Anchor.TopLeft, Margin, -TopMargin).With(view.DropdownButton, Info(view)),
        Layout.Row(gap: 16).At(Anchor.TopRight, -Margin, -TopMargin).With(view.BuyButton.Width(178), view.RoomChatButton),
        view.RoomListButton.At(Anchor.BottomLeft, Margin, Margin),
        PrivateChatButtonTemplate.Build().At(Anchor.BottomRight, -Margin, Margin));

    /// <summary>
    /// Shares the buttons' height because it stands in one row with the menu button. The mediator's
    /// UpdateInfo fills the three labels.
    /// </summary>
    static Box Info(IngameView view) => Panels.Glass().Height(Buttons.Height)
        .Set(bar => bar.Layout = new RowLayout(Gap: 20, new(20, 0)))
        .With(
            Layout.Row(gap: 6).With(Labels.Strong(_("No")).Tinted(Palette.Mist), view.NoText),
            Rows.Amount("Common/chip", view.BetText, 28),
            Rows.Amount("Common/pot", view.PotText, 36));

    /// <summary>
    /// The panel is placed inside the Dropdown that covers the screen, so TableMenu shows and hides
    /// both by switching the Dropdown alone.
    /// </summary>
    static Box Menu(IngameView view)
    {
        Button[] entries = [view.BreakButton, view.ScoreboardButton, view.GameSettingsButton, view.QuitButton];
        foreach (var entry in entries)
            entry.Layout = new RowLayout(Gap: 14, new(18, 0));
        return Panels.Paper(padding: 12, gap: 10).Tinted(Palette.Night).Width(280)
            .Set(menu => (menu.StrokeWidth, menu.StrokeColor) = (1, Color.White.WithAlpha(0.2f)))
            .With(entries);
    }

    /// <summary>
    /// Ignores the pointer, so that clicks reach the table while the banner lies over it. Controls
    /// adds it hidden, and the collaborator of the same name activates it.
    /// </summary>
    static Node LevelBanner(IngameView view) => view.LevelChangedView.Set(banner => banner.IgnoresPointer = true).With(
        Art.Rays(420),
        Art.Picture("Table/level-banner", 520, 140),
        Layout.Row(gap: 16).With(
            Labels.Title(_("Yeni Seviye")),
            Art.Picture("Common/level", 84, 84).With(view.LevelText.Sized(46, 44))));
}
