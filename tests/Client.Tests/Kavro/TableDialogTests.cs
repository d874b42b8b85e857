/*
 * Opens the dialogs and detail panels around a table by dispatching their signals, works their
 * controls, and compares texts, switches and sounds with the table's settings. Tests that need a
 * real table use a TableFixture. The detail panels are put under an empty node added to the
 * canvas, given one frame, and read back as that node's single child.
 */
using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Kavro.Details;
using Zelvendo.Client.Kavro.Dialogs;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Engine.Input;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Tables;
using Zelvendo.Testing.Tables;
using static Zelvendo.Testing.Tables.TableActions;

namespace Zelvendo.Client.Tests.Kavro;

public class TableDialogTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_table_is_opened_as_it_was_set_up_and_its_settings_say_so(string language)
    {
        using var table = new TableFixture(language: language);
        var game = table.Game;
        var dialog = OpenCreateDialog(game);
        game.SavePicture(nameof(CreateGameView));

        // The press brings the stake to the 2000 expected below; the three options become 2, 0 and
        // 151 in the table's settings.
        game.Click(dialog.PlusButton);
        foreach (var option in new[] { "Tekli", "Yok", "151" })
            game.Click(option);
        game.Click(dialog.SpectatorsSwitcher);
        game.Click(dialog.SpectatorChatSwitcher);
        game.Click(dialog.AcceptButton);
        // Both are awaited, as the table's settings can be read only once the client has entered
        // it.
        game.RunUntil(() => game.CardTable is not null && dialog.IsDestroyed);

        // Reads the settings from the room the client is in, so they have made the whole way
        // through the server.
        Assert.Equal(
            new TableOptions(2, 2000, 0, 151) { SpectatorLimit = 10, IsHandOpen = true, HasSpectatorChat = false },
            TableOptions.Read(GameRoomHelper.Settings(table.Rooms.CurrentGame)!.Object!, new()));

        game.Get<ShowGameSettingsViewSignal>().Dispatch();
        var settings = game.Find<GameSettingsView>();
        game.SavePicture(nameof(GameSettingsView));
        Assert.Equal(["2.0K", _("Tekli"), _("Yok"), "151"], settings.Summary.Figures);
        Assert.True(settings.SpectatorsSwitcher.Checked && settings.SpectatorsEnabledSwitcher.Checked);
        Assert.False(settings.SpectatorChatSwitcher.Checked || settings.InviteOnlySwitcher.Checked);
        // An ordinary player is offered no deletion, even of a table he opened himself.
        Assert.False(settings.DeleteButton.Active);

        // The switches only show the table's settings, and look it: a press turns none of them.
        UISwitcher[] switches =
        [
            settings.ChatsSwitcher, settings.SpectatorChatSwitcher, settings.SpectatorsSwitcher, settings.InviteOnlySwitcher,
            settings.BotsSwitcher, settings.SpectatorsEnabledSwitcher,
        ];
        Assert.All(switches, switcher => Assert.Equal(ControlState.Disabled, switcher.State));
        game.Click(settings.SpectatorsSwitcher);
        game.Click(settings.InviteOnlySwitcher);
        // Same order as the array above: the two pressed switches, third and fourth, are still on
        // and off.
        Assert.Equal([true, false, true, false, true, true], switches.Select(switcher => switcher.Checked));
    }

    /// <summary>
    /// A step is 1000 and the range runs from 1000 to 5000. So 1500 less a step is 500 and is
    /// raised to 1000, 4500 plus a step is cut to 5000, and an empty field counts as zero. The
    /// largest int must end at 5000 too, without wrapping round to a negative stake.
    /// </summary>
    [Fact]
    public void The_step_buttons_keep_the_stake_in_the_tiers_range_and_the_back_key_closes_the_dialog()
    {
        using var table = new TableFixture();
        var game = table.Game;
        var dialog = OpenCreateDialog(game);
        (string Typed, Button Step, string Expected)[] cases =
        [
            ("1500", dialog.MinusButton, "1000"),
            ("3500", dialog.MinusButton, "2500"),
            ("4500", dialog.PlusButton, "5000"),
            ("", dialog.PlusButton, "1000"),
            ("2147483647", dialog.PlusButton, "5000"),
        ];

        foreach (var (typed, step, expected) in cases)
        {
            game.Type(dialog.BetInputField, typed);
            game.Click(step);
            Assert.Equal(expected, dialog.BetInputField.Text);
        }

        game.Press(Key.Escape);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void The_root_operator_deletes_a_table_from_its_settings()
    {
        using var table = new TableFixture();
        var game = table.Game;
        // Set before the restart, so that the client signs in with the privilege. The data folder
        // is kept, and the remembered login brings back the same account.
        table.Server.SetPrivilege(game.AccountId, Privileges.Root);
        game.Restart();
        game.SignIn();
        table.Host(FourSeats);
        // Seat 0 watches: the operator needs no seat at the table to delete it.
        table.Join(seat: 0);

        game.Get<ShowGameSettingsViewSignal>().Dispatch();
        game.Click(game.Find<GameSettingsView>().DeleteButton);
        game.WaitUntilGone<GameSettingsView>();

        Assert.Empty(table.Server.Tables());
    }

    [Fact]
    public void The_game_over_text_tells_who_won_what_and_only_a_winner_hears_the_cheer()
    {
        using var table = new TableFixture(language: "en");
        var game = table.Game;
        table.Sit(FourSeats);
        var me = UserHelper.ScreenName(game.Me);
        // Four stakes of 1,000,000,000 make the 4,000,000,000 won, and the pot of 2,000,000,000 on
        // top makes 6.00B. Both exceed the range of an int, so the sums must be done in a wider
        // type. A score of zero selects the text about the pot, and no score at all the plain one.
        // The second winner's name merely begins with the player's, so it must not earn the cheer.
        var variables = table.Rooms.CurrentGame!.Variables;
        (variables["CKP"], variables.GetObject("settings")!["point"]) = (2_000_000_000, 1_000_000_000);
        (KeyValueObject Data, string Text, string Sound)[] cases =
        [
            (new() { ["userName"] = $"Ada ve {me}", ["score"] = 57 },
                $"Ada and {me} finished the game with 57 points and won 4000000000 chips.", "Win"),
            (new() { ["userName"] = $"{me}7", ["score"] = 0 }, $"{me}7 broke the pot and won 6.00B chips.", "Lose"),
            (new() { ["userName"] = "Ada" }, "Ada won the game and 4000000000 chips.", "Lose"),
        ];

        foreach (var (data, text, sound) in cases)
        {
            // A fresh node for each case, so that it has exactly one child to read.
            var host = game.App.gameCanvas.Add(new Node());
            game.Get<PutGameFinishedDetailsSignal>().Dispatch(host, data);
            game.Step();
            Assert.Equal((text, sound), (((GameFinishedDetailsView)host.Children.Single()).Text.Text, table.Heard[^1]));
        }
    }

    [Fact]
    public void An_invitation_is_given_the_settings_of_its_table()
    {
        using var game = new TestGame();
        var host = game.App.gameCanvas.Add(new Node());
        // Built by hand without a table on the server: the panel must get its figures from the
        // room's variables alone.
        var room = new Room(1, "Masa1") { Variables = new() { ["settings"] = FourSeats.ToData() } };

        game.Get<PutInviteRequestDetailsSignal>().Dispatch(host, room);
        game.Step();

        Assert.Equal(["1.0K", "Eşli", "30", "51"], ((InviteRequestDetailsView)host.Children.Single()).Summary.Figures);
    }

    [Fact]
    public void Scores_are_fetched_for_the_scoreboard_and_a_refusal_is_shown()
    {
        using var table = new TableFixture();
        var (game, failures) = (table.Game, 0);
        game.Get<ScoreboardFailedSignal>().AddListener(() => failures++);
        // There is no table yet, so this first request is counted as a failure.
        game.Get<ScoreboardPrepareSignal>().Dispatch();
        table.Host(TwoSeats);
        table.Join(seat: 0);

        game.Get<ScoreboardPrepareSignal>().Dispatch();
        // Waits for the refusal to be shown before scores are handed in.
        game.Find<AlertView>();
        // Each inner pair is one hand, and the place in the pair plus one becomes the key: 3 and 7
        // are stored under 1 and 2.
        table.Game.Receive("$GST", new() { ["GS"] = new KeyValueArray { new[] { 10, 0 }, new[] { 3, 7 } } });

        // One failure without a table and one at it; the scores received since have added none.
        Assert.Equal(2, failures);
        Assert.Equal([new() { [1] = 10, [2] = 0 }, new() { [1] = 3, [2] = 7 }], game.Get<IScoreboardModel>().Get());
    }

    static CreateGameView OpenCreateDialog(TestGame game)
    {
        game.Get<RequestCreateGameSignal>().Dispatch(TakingSeats.Tier);
        return game.Find<CreateGameView>();
    }
}
