/*
 * Checks the alert dialogs by sending ShowAlertSignal to a running client and then reading or
 * pressing what appears. The tests cover what lies on top, which button press takes effect and in
 * what order its actions run, and how an id closes alerts from outside.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;

namespace Zelvendo.Client.Tests.Lobby;

public class AlertTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void An_alert_lies_above_the_wait_overlay_and_shows_rich_text(string language)
    {
        using var game = new TestGame(language);
        game.Views.ShowLoading();
        game.SavePicture(nameof(LoadingView));

        game.Get<ShowAlertSignal>().Dispatch(new(
            """<b>Derya</b>: <size=30><color=#14683B>250.000</color></size> """
            + """<sprite="EmojiZelvendo" name="vq"> = 40 <sprite name="diamond">""",
            AlertButtonVO.Green(_("Tamam")),
            new AlertButtonVO()));
        // Shown a second time after the alert, so the alert must stay on top of an overlay that
        // comes later.
        game.Views.ShowLoading();
        game.SavePicture(nameof(AlertView));

        // Tags vanish and sprites leave no text, hence the two spaces before the equals sign and
        // the one at the end.
        Assert.Equal("Derya: 250.000  = 40 ", game.AnswerAlert());
    }

    [Fact]
    public void Only_the_first_press_counts_and_its_actions_run_after_the_alert_has_gone()
    {
        using var game = new TestGame();
        var calls = new List<string>();
        game.Get<ShowAlertSignal>().Dispatch(new("?")
        {
            Buttons =
            [
                AlertButtonVO.Red("no", () => calls.Add("no")),
                new() { Color = (AlertButtonColor)5 },
                AlertButtonVO.Green("yes", () => calls.Add($"yes, open: {game.Views.Has<AlertView>()}")),
            ],
            OnComplete = index => calls.Add($"button {index}"),
        });

        game.Click("yes");
        game.Click("yes");
        game.Click("no");
        game.Run(2);

        // The button's own action comes before OnComplete, and the index counts from zero over all
        // three entries, so "yes" is 2.
        Assert.Equal(["yes, open: False", "button 2"], calls);
    }

    [Fact]
    public void An_id_closes_its_alerts_without_their_actions_and_an_empty_alert_never_shows()
    {
        using var game = new TestGame();
        foreach (var (text, id) in new[] { ("a", "net"), ("b", "net"), ("c", "Net"), ("d", null), ("", null) })
            game.Get<ShowAlertSignal>().Dispatch(new(text) { Id = id, OnComplete = _ => Assert.Fail("Nothing was pressed.") });
        game.Step();

        game.Get<DestroyAlertViewWithIdSignal>().Dispatch("net");
        game.Run(1);

        // Ids are matched by case, so "Net" outlives "net", as does the alert without an id.
        Assert.Equal(["c", "d"], game.FindAll<AlertView>().Select(alert => alert.Text.Text));
    }
}
