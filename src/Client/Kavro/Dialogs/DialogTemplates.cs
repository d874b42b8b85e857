/*
 * Builds the dialog for setting up a table and the one for viewing a joined table's settings. Each
 * template first creates the view with its controls, then lays them out on a sheet of the same
 * width; the six switches come from the shared base TableOptionsView and are placed by Switches.
 * Nothing here reacts to input: the mediators attach the handlers and fill in the figures.
 */
using Zelvendo.Client.Table.Contract;
using Zelvendo.Engine.Text;
using static Zelvendo.Client.Session.Rooms.GameRoomSettingsHelper;

namespace Zelvendo.Client.Kavro.Dialogs;

static class DialogTemplates
{
    const float SheetWidth = 740, ControlWidth = 360;
    /// <summary>
    /// Ten digits are what int.MaxValue, 2147483647, needs; a larger number of ten digits does not
    /// parse and is read as a stake of 0.
    /// </summary>
    const int StakeDigits = 10;

    /// <summary>
    /// The numbers in the choices are what the mediator sends, while the captions are only shown.
    /// Each initial value must be among its options, because ValueChoice looks up its index and
    /// would get -1 otherwise. A new table thus starts with pairs, 30 seconds and a score of 101.
    /// </summary>
    [Template("Views/Kavro/CreateGameView")]
    public static CreateGameView CreateGame() => new CreateGameView
    {
        BetInputField = StakeInput(),
        BetRangeText = Labels.Note(),
        MinusButton = Buttons.Icon("minus", size: Fields.Height),
        PlusButton = Buttons.Icon("plus", size: Fields.Height),
        TypeToggleGroup = new(initial: PairsType, (_("Tekli"), SingleType), (_("Eşli"), PairsType)),
        TimeToggleGroup = new(initial: 30, (_("Yok"), 0), ("15", 15), ("30", 30)),
        ScoreToggleGroup = new(initial: 101, ("51", 51), ("101", 101), ("151", 151)),
        CloseButton = Buttons.Red(_("KAPAT")),
        AcceptButton = Buttons.Green(_("Tamam")),
    }.Modal(Layer.Dialog, view =>
    [
        Dialog.Sheet(SheetWidth, Labels.Title(_("Masa Aç")), close: null,
            Layout.Row(gap: 16).With(
                Layout.Column().Grow().With(Labels.Caption(_("Masa Puanı")), view.BetRangeText),
                Layout.Row(gap: 12).Width(ControlWidth).With(view.MinusButton, view.BetInputField.Grow(), view.PlusButton)),
            Fields.Row(_("Oyun Türü"), view.TypeToggleGroup.Group.Width(ControlWidth)),
            Fields.Row(_("Süre/sn"), view.TimeToggleGroup.Group.Width(ControlWidth)),
            Fields.Row(_("Masa Skoru"), view.ScoreToggleGroup.Group.Width(ControlWidth)),
            Panels.Divider(),
            Switches(view, botsCaption: _("Bot Aktif")),
            Dialog.Actions(view.CloseButton, view.AcceptButton)),
    ]);

    /// <summary>
    /// The delete button is laid out but hidden until the mediator finds that the user has the root
    /// privilege. The switches are the same live controls as in the other dialog; it is the
    /// mediator that sets them and makes them unresponsive.
    /// </summary>
    [Template("Views/Kavro/GameSettingsView")]
    public static GameSettingsView GameSettings() => new GameSettingsView
    {
        Summary = new TableSummary(),
        CloseButton = Buttons.Red(_("KAPAT")),
        DeleteButton = Buttons.Steel(_("Masayı Sil"), icon: "trash").Hidden(),
    }.Modal(Layer.Dialog, view =>
    [
        Dialog.Sheet(SheetWidth, Labels.Title(_("Masa Ayarı")), close: null,
            view.Summary,
            Switches(view, botsCaption: _("Çıkanın yerine bot")),
            Dialog.Actions(view.CloseButton, view.DeleteButton)),
    ]);

    /// <summary>
    /// The field must come with a label, whose text is set bold and centred here; without one this
    /// would throw.
    /// </summary>
    static InputField StakeInput() => Fields.Input(kind: InputKind.Digits).Set(input =>
    {
        input.CharacterLimit = StakeDigits;
        input.Label!.Centered().Set(text => (text.Weight, text.FontSize) = (FontWeight.Bold, 22));
    });

    /// <summary>
    /// Only places the switches and leaves their state alone. The caption for bots is passed in
    /// because the two dialogs word it differently.
    /// </summary>
    static Node Switches(TableOptionsView view, string botsCaption) => Layout.Row(gap: 44).With(
        Layout.Column(gap: 8).Grow().With(
            Fields.Row(_("Sohbet"), view.ChatsSwitcher),
            Fields.Row(_("Davetli Masa"), view.InviteOnlySwitcher),
            Fields.Row(botsCaption, view.BotsSwitcher)),
        Layout.Column(gap: 8).Grow().With(
            Fields.Row(_("İzleyici Girişi"), view.SpectatorsEnabledSwitcher),
            Fields.Row(_("İzleyici Sohbeti"), view.SpectatorChatSwitcher),
            Fields.Row(_("El izleyiciye açık"), view.SpectatorsSwitcher)));
}
