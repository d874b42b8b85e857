/*
 * Exercises the settings screen: what it stores across restarts, how the sound switch acts, which
 * controls need VIP status and how an alert leads to it. Open signs in and opens the screen, and
 * works again after a restart, which leaves earlier view references stale. Switches fixes the
 * order in which the switches are compared and flipped. HeardAnything plays the mixer empty, so
 * each call judges the sounds begun since the one before.
 */
using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Engine.Audio;

namespace Zelvendo.Client.Tests.Lobby;

public sealed class SettingsScreenTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Each_switch_and_both_colours_survive_a_restart(string language)
    {
        using var game = new TestGame(language);
        game.SignIn();
        // Without VIP status the last switch and the colour button answer with an alert instead of
        // changing anything.
        game.Server.MakeVip(game.AccountId);
        var screen = Open(game);
        Assert.Equal([true, true, true, true, true, true, false], Switches(screen).Select(switcher => switcher.Checked));
        game.Click(screen.ColorsButton);
        game.Click(screen.NickColorButtons[2]);
        game.Click(screen.TextColorButtons[6]);
        game.SavePicture($"{nameof(SettingsView)}-colours");
        game.ClickAt(new(40, 400));

        // Each round flips another subset, so that no two switches could be swapped unnoticed.
        for (var bit = 1; bit <= 4; bit *= 2)
        {
            // Index plus one is read as three bits: round 1 flips indices 0, 2, 4, 6, round 2
            // flips 1, 2, 5, 6 and round 4 flips 3, 4, 5, 6. As 1 to 7 all differ in their bits,
            // no two switches share the same history.
            foreach (var (index, switcher) in Switches(screen).Index().Where(entry => ((entry.Index + 1) & bit) != 0))
                game.Click(switcher);
            var chosen = Switches(screen).Select(switcher => switcher.Checked).ToList();
            game.Click(screen.BackButton);
            game.Step();

            game.Restart();
            screen = Open(game);

            Assert.Equal(chosen, Switches(screen).Select(switcher => switcher.Checked));
        }

        var settings = game.Get<IGameServerService>().Settings!;
        // The hiding switch has index 6, so all three rounds flip it: off, on, off, on. It ends up
        // on, and the stored Visible is therefore 0. The colours were picked once, before the
        // rounds, and have outlived three restarts.
        Assert.Equal(("#B3261E", "#1A4FBF", 0), (settings.NickColor, settings.Color, settings.Visible));
        Assert.Same(screen.NickColorButtons[2], screen.NickColorSelectIndicator.Parent);
        Assert.Same(screen.TextColorButtons[6], screen.TextColorSelectIndicator.Parent);
        game.SavePicture(nameof(SettingsView));
    }

    [Fact]
    public void Switching_sound_off_silences_the_game_from_the_leaving_click_on()
    {
        using var game = new TestGame();
        var screen = Open(game);
        // Besides showing that sound works at first, this empties the mixer, so the next check
        // isn't misled by sounds from before the switch was turned.
        Assert.True(HeardAnything(game));

        game.Click(screen.SoundsSwitcher);
        game.Click(screen.BackButton);
        Open(game);
        // Covers the clicks that turned the switch, left the screen and opened it again.
        Assert.False(HeardAnything(game));

        game.Restart();
        screen = Open(game);
        Assert.False(HeardAnything(game));
        game.Click(screen.SoundsSwitcher);
        game.Click(screen.BackButton);
        // The screen isn't reopened here: sound has to be back by the click that leaves it.
        Assert.True(HeardAnything(game));
    }

    [Fact]
    public void Hiding_and_colours_are_for_VIPs_from_the_moment_that_they_become_one()
    {
        using var game = new TestGame();
        var screen = Open(game);

        // Both controls must refuse with an alert, and the alert has to be closed before the next
        // one can be clicked.
        foreach (var control in new[] { screen.HideFromListsSwitcher, screen.ColorsButton })
        {
            game.Click(control);
            Assert.Contains("VIP üyelik satın almalısınız", game.Find<AlertView>().Text.Text);
            game.Click("KAPAT");
        }

        Assert.False(screen.HideFromListsSwitcher.Checked || screen.ColorPickerContainer.Active);
        game.Server.MakeVip(game.AccountId);
        // The screen is still the one opened before the upgrade, so the new status must take
        // effect without a new login or a reopened screen.
        game.Click(screen.HideFromListsSwitcher);
        Assert.True(screen.HideFromListsSwitcher.Checked);
    }

    [Fact]
    public void The_alert_about_a_closed_private_chat_leads_to_the_settings()
    {
        using var game = new TestGame();
        game.SignIn();
        game.Get<ShowChatResultMessageSignal>().Dispatch(ChatSendResult.Disabled);

        game.Click("Ayarlar");

        game.Find<SettingsView>();
    }

    static SettingsView Open(TestGame game)
    {
        game.Click(game.SignIn().SettingsButton);
        return game.Find<SettingsView>();
    }

    /// <summary>
    /// The order matters: the expected starting values and the bit patterns of the restart test go
    /// by these indices, with hiding last.
    /// </summary>
    static UISwitcher[] Switches(SettingsView screen) =>
    [
        screen.InvitesSwitcher, screen.PrivateChatSwitcher, screen.SoundsSwitcher, screen.ChatBubblesSwitcher,
        screen.VibrationSwitcher, screen.MusicSwitcher, screen.HideFromListsSwitcher,
    ];

    /// <summary>Listens until everything played so far has died away.</summary>
    static bool HeardAnything(TestGame game)
    {
        // The buffer holds one second of sound, with a sample for each channel.
        var (mixer, second, heard) = (game.App.Device.Mixer, new float[AudioMixer.SampleRate * AudioMixer.Channels], false);
        // Ends when the last voice has finished, so a sound that looped for ever would hang the
        // test. Samples are tested, not voices: a voice that plays at zero volume counts as
        // silence.
        while (mixer.VoiceCount > 0)
        {
            mixer.Mix(second);
            heard |= second.Any(sample => sample != 0);
        }

        return heard;
    }
}
