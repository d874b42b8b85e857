/*
 * Loads the player's settings into the switches and colour picker, and writes them back when the
 * back button is clicked. Most values live in the server's settings, while music and vibration are
 * kept on the device. A picked colour goes into the settings object at once, but the switches are
 * read only in OnBackButtonClicked, which then saves, applies the sound switch and closes. Hiding
 * from lists and choosing colours are for VIP members; others get a notice that leads to the shop.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.Persistence;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Shop;

namespace Zelvendo.Client.Lobby.Settings;

/// <summary>Shows the settings, and saves them all at once when the player leaves the screen.</summary>
public class SettingsViewMediator : ScreenMediator<SettingsView>
{
    /// <summary>The settings that stay on the device: 1, the default, for on.</summary>
    public const string MusicKey = "music", VibrationKey = "vibration";

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IAudioModel AudioModel { get; init; }
    [Inject] public required IPersistenceService PersistenceService { get; init; }

    /// <summary>
    /// Never null: without settings from the service, each read gives a new helper over no data.
    /// </summary>
    UserSettingsHelper Settings => GameServerService.Settings ?? new(data: null);

    bool IsVip => UserHelper.IsVIP(GameServerService.Me);

    public override void OnRegister()
    {
        // Hooked up directly and not through OnClick, because the handler plays the click itself
        // after applying the sound switch.
        View.BackButton.Clicked += OnBackButtonClicked;
        OnClick(View.ColorsButton, OnColorsButtonClicked);
        OnClick(View.ColorPickerContainer, CloseColorPicker);
        OnClick(View.ColorPickerDoneButton, CloseColorPicker);

        View.NickSample.Text = $"{UserHelper.ScreenName(GameServerService.Me)}:";
        // Ties one row of swatches to one setting. The last argument is run at each pick, with the
        // hex value of the swatch.
        Offer(View.NickColorButtons, View.NickColorSelectIndicator, View.NickSample, Settings.NickColor,
            hex => Settings.NickColor = hex);
        Offer(View.TextColorButtons, View.TextColorSelectIndicator, View.TextSample, Settings.Color,
            hex => Settings.Color = hex);

        View.InvitesSwitcher.Checked = Settings.Invitation == 1;
        View.PrivateChatSwitcher.Checked = Settings.PrivateChat == 1;
        View.SoundsSwitcher.Checked = Settings.Sound == 1;
        View.ChatBubblesSwitcher.Checked = Settings.ChatBaloons == 1;
        // The switch says the opposite of the setting: Visible 0 means hidden, so it shows as
        // checked. Saving turns it round again with 1 - 1 = 0.
        View.HideFromListsSwitcher.Checked = Settings.Visible == 0;
        View.MusicSwitcher.Checked = PersistenceService.GetInt(MusicKey, 1) == 1;
        View.VibrationSwitcher.Checked = PersistenceService.GetInt(VibrationKey, 1) == 1;

        View.HideFromListsSwitcher.Interactable = IsVip;
        View.HideFromListsSwitcher.OnClicked += OnHideFromListsSwitcherClicked;
    }

    static int Flag(UISwitcher switcher) => switcher.Checked ? 1 : 0;

    void Offer(SettingsColorButtonView[] choices, Image indicator, Label sample, string? stored, Action<string> store)
    {
        // A missing or unreadable colour leaves the sample in the colour it was built with.
        if (HexToColorHelper.TryToColor(stored, out var color))
            sample.Color = color;
        foreach (var choice in choices)
        {
            // The text must match exactly, so a stored "#b3261e" would put no tick on the swatch
            // "#B3261E".
            if (choice.HexValue == stored)
                indicator.SetParent(choice);
            OnClick(choice, () =>
            {
                indicator.SetParent(choice);
                sample.Color = choice.Value;
                store(choice.HexValue);
            });
        }
    }

    void OnHideFromListsSwitcherClicked()
    {
        // Asked at every click, since the notice leads to the shop and the player may come back a VIP.
        View.HideFromListsSwitcher.Interactable = IsVip;
        if (!IsVip)
            ShowVipNotice();
    }

    void OnColorsButtonClicked()
    {
        if (!IsVip)
        {
            ShowVipNotice();
            return;
        }

        // The picker is made active before the fade, and CloseColorPicker makes it inactive only
        // after its own fade has ended.
        View.ColorPickerContainer.Active = true;
        View.ColorPickerContainer.Fade(show: true);
    }

    void CloseColorPicker()
    {
        var picker = View.ColorPickerContainer;
        // Stops a fade-in that is still running, which would otherwise work against the fade-out.
        picker.KillTweens();
        picker.Fade(show: false, () => picker.Active = false);
    }

    void ShowVipNotice() => ShowAlert.Dispatch(AlertVO.VipRequired(OpenShop));

    void OpenShop() => ViewManagerService.OpenOwnShop();

    /// <summary>The radio has its own volume, so it is switched off with the sounds. It can be switched on again.</summary>
    void ApplySoundSwitch()
    {
        // MasterVolume still holds the old value here, so the radio is turned off only when sounds
        // go from on to off. If they were off already, a radio that the player has switched on
        // again is left playing. The new volume must be set after this test.
        if (AudioModel.MasterVolume > 0 && !View.SoundsSwitcher.Checked)
            ViewManagerService.GetOnly<RadioView>()?.Switcher.Turn(on: false);
        AudioModel.MasterVolume = Flag(View.SoundsSwitcher);
    }

    void OnBackButtonClicked()
    {
        // Read once, so that all five values land in the same helper.
        var settings = Settings;
        settings.Invitation = Flag(View.InvitesSwitcher);
        settings.PrivateChat = Flag(View.PrivateChatSwitcher);
        settings.Sound = Flag(View.SoundsSwitcher);
        settings.ChatBaloons = Flag(View.ChatBubblesSwitcher);
        settings.Visible = 1 - Flag(View.HideFromListsSwitcher);
        GameServerService.SaveSettings();

        PersistenceService.SetInt(MusicKey, Flag(View.MusicSwitcher));
        PersistenceService.SetInt(VibrationKey, Flag(View.VibrationSwitcher));
        PersistenceService.Save();
        ApplySoundSwitch();

        // Only now, so that the click already obeys the sound switch.
        Play(Sounds.Click);
        Close();
    }
}
