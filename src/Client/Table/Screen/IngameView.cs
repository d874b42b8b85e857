using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Seats;

namespace Zelvendo.Client.Table.Screen;

/// <summary>
/// The table screen: everything around the cards. It makes its own widgets, so that a derived screen has them too;
/// <see cref="IngameTemplate.Arrange"/> puts them in their places.
/// </summary>
public class IngameView : View, IUnshadedScreen
{
    public Room? Room { get; set; }

    public IngamePlayerView PlayerBottom { get; } = IngamePlayerTemplate.Build(IngamePlayerPosition.Bottom);
    public IngamePlayerView PlayerLeft { get; } = IngamePlayerTemplate.Build(IngamePlayerPosition.Left);
    public IngamePlayerView PlayerTop { get; } = IngamePlayerTemplate.Build(IngamePlayerPosition.Top);
    public IngamePlayerView PlayerRight { get; } = IngamePlayerTemplate.Build(IngamePlayerPosition.Right);

    /// <summary>The four seats in the order of play.</summary>
    public IReadOnlyList<IngamePlayerView> Players => field ??= [PlayerBottom, PlayerRight, PlayerTop, PlayerLeft];

    public Label NoText { get; } = Labels.Strong().Tinted(Palette.Mist);
    public Label BetText { get; } = Labels.Strong().Light();
    public Label PotText { get; } = Labels.Strong().Tinted(Palette.LightGold);

    public Button BuyButton { get; } = Buttons.Gold(_("Satın AL"));
    public Button RoomChatButton { get; } = Buttons.Icon("chat");
    public Button RoomListButton { get; } = Buttons.Steel(_("Salon Listesi"), "list");
    public Button ReportButton { get; } = Buttons.Red(_("Şikayet"), "flag");

    public Button DropdownButton { get; } = Buttons.Icon("menu");

    /// <summary>The menu. It covers the screen, so that a click beside its entries can close it.</summary>
    public Button Dropdown { get; } = new();
    public Button BreakButton { get; } = Buttons.Steel(_("Mola"), "coffee");
    public Button ScoreboardButton { get; } = Buttons.Steel(_("Skor"), "scoreboard");
    public Button GameSettingsButton { get; } = Buttons.Steel(_("Masa Ayarı"), "settings");
    public Button QuitButton { get; } = Buttons.Red(_("Masadan Ayrıl"), "door");

    /// <summary>The felt and its seats, which make room for the chat panel together with the card table.</summary>
    public Node Felt { get; } = new();

    /// <summary>Dims the table behind an open side panel.</summary>
    public Button Overlay { get; } = new();

    /// <summary>Slides in from the right, with the table's chat.</summary>
    public Node ChatPanel { get; } = new();

    /// <summary>Slides in from the left, with the salon's users.</summary>
    public Node RoomUserListContainer { get; } = new();

    public Node NotificationContainer { get; } = Engine.Layouts.Layout.Row();
    public Func<NotificationUserItemView> NotificationUserItem { get; } = IngameTemplate.Notification;

    public Node LevelChangedView { get; } = new();
    public Label LevelText { get; } = Labels.Title();
}
