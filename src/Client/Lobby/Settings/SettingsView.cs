using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Lobby.Settings;

/// <summary>The player's switches and chat colours. It makes its own widgets, so a subclass need only be laid out.</summary>
public class SettingsView : View
{
    public Button BackButton { get; } = Buttons.Close();

    public UISwitcher InvitesSwitcher { get; } = Fields.Switch();
    public UISwitcher PrivateChatSwitcher { get; } = Fields.Switch();
    public UISwitcher SoundsSwitcher { get; } = Fields.Switch();
    public UISwitcher ChatBubblesSwitcher { get; } = Fields.Switch();
    public UISwitcher VibrationSwitcher { get; } = Fields.Switch();
    public UISwitcher HideFromListsSwitcher { get; } = Fields.Switch();
    public UISwitcher MusicSwitcher { get; } = Fields.Switch();

    public Button ColorsButton { get; } = Buttons.Steel(_("SEÇ")).Compact();

    /// <summary>Covers the screen while the colour picker is open; a click on it closes the picker.</summary>
    public Button ColorPickerContainer { get; } = new();

    public Button ColorPickerDoneButton { get; } = Buttons.Green(_("Tamam"));

    public Image NickColorSelectIndicator { get; } = Art.Icon("check", 30);
    public SettingsColorButtonView[] NickColorButtons { get; } = SettingsTemplate.Swatches();
    public Image TextColorSelectIndicator { get; } = Art.Icon("check", 30);
    public SettingsColorButtonView[] TextColorButtons { get; } = SettingsTemplate.Swatches();

    /// <summary>The two halves of a sample chat line in the chosen colours.</summary>
    public Label NickSample { get; } = Labels.Strong();

    /// <inheritdoc cref="NickSample"/>
    public Label TextSample { get; } = Labels.Body(_("Herkese bol şans!"));
}
