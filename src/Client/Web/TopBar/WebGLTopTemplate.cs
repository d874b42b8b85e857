/*
 * Builds the bar above the game, with the player's picture, name and chips before a spacer and the
 * buttons after it. Most controls are plain buttons for the view's mediator to use. Two differ:
 * the radio is a nested view with a mediator of its own, which opens its hidden panel and sets its
 * switch to on, and the fullscreen button is wrapped in pointer handlers so that it can act on the
 * press.
 */
using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Web.Container;

namespace Zelvendo.Client.Web.TopBar;

static class WebGLTopTemplate
{
    /// <summary>
    /// The buttons made by Icon, the fullscreen wrapper, the radio and the report button share one
    /// size, so they line up in the bar.
    /// </summary>
    const float Height = 72, ButtonSize = 48;

    /// <summary>
    /// The name is limited to a width of 300, so a long one cannot push the buttons out of the bar.
    /// The bar's face comes first in the list, so that it lies behind everything else.
    /// </summary>
    public static WebGLTopView Build() => new WebGLTopView
    {
        Layout = new RowLayout(Gap: 12, new(24, 0, 24, 4)),
        ProfilePicture = new(54, Palette.LightGold),
        VIPIconMale = Art.Picture("Salon/badge-vip-male"),
        VIPIconFemale = Art.Picture("Salon/badge-vip-female"),
        NameText = Labels.Strong(size: 22).Light().Set(name => name.MaxSize = new(300, Height)),
        PointsText = Labels.Strong().Tinted(Palette.LightGold),
        BuyVQButton = Buttons.Gold(icon: "plus").Compact(),
        BuyButton = Buttons.Green(icon: "cart").Compact(),
        MessageCenterButton = Icon("mail").Set(button => button.Interactable = false),
        RadioButton = Radio(),
        FullscreenButton = Pressable(Icon("fullscreen")),
        SettingsButton = Icon("settings"),
        ReportButton = Buttons.Steel(_("Şikayet"), "flag").Compact().Height(ButtonSize),
    }.Height(Height).Compose(view =>
    [
        WebGLContainerTemplate.BarFace(Anchor.Bottom),
        view.ProfilePicture,
        view.NameText,
        view.VIPIconMale,
        view.VIPIconFemale,
        Layout.Row(gap: 12, new(12, 0)).With(Panels.Pill("Common/chip", view.PointsText), view.BuyVQButton, view.BuyButton),
        Layout.Spacer(),
        view.RadioButton,
        view.MessageCenterButton,
        view.FullscreenButton,
        view.SettingsButton,
        view.ReportButton,
    ]);

    static Button Icon(string icon) => Buttons.Icon(icon, size: ButtonSize);

    /// <summary>The handlers take the pointer, and the button under them only shows it.</summary>
    static UIPointerHandlers Pressable(Button look)
    {
        var handlers = new UIPointerHandlers().Sized(ButtonSize).With(look);
        // The button lies inside the handlers and would otherwise take the pointer itself, and the
        // press would not reach them.
        look.IgnoresPointer = true;
        // Since the button no longer receives the pointer, its hover and pressed looks depend on
        // these four calls. They belong in pairs: without the exit or the release, it would stay
        // in the look that the enter or the press gave it.
        handlers.PointerEnter += look.OnPointerEnter;
        handlers.PointerExit += look.OnPointerExit;
        handlers.PointerDown += look.OnPointerDown;
        handlers.PointerUp += look.OnPointerUp;
        return handlers;
    }

    /// <summary>The controls open sideways, inside the bar.</summary>
    static WebGLRadioView Radio() => new WebGLRadioView
    {
        Controller = Panels.Paper(radius: 14).Set(paper => paper.Layout = new RowLayout(Gap: 16, new(16, 0, 28, 0))),
        Button = Icon("radio"),
        Slider = Fields.Slider(0, 1, wholeNumbers: false).Set(slider => slider.Value = 0.5f),
        Switcher = Fields.Switch(on: false),
    }.Sized(ButtonSize).Compose(radio =>
    [
        radio.Button,
        radio.Controller.Height(56).At(Anchor.Left, Anchor.Right, -12).Hidden().With(
            Layout.Column().With(Labels.Strong(_("Radyo"), 18), Labels.Note(_("Yayın salonda açılır"), 15)),
            radio.Switcher,
            radio.Slider.Width(110)),
    ]);
}
