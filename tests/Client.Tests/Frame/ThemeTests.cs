/*
 * Puts the form controls together on one dialog sheet with a chat panel beside it, works them as a
 * player would and checks the values they end up with. The gestures go through hit-testing, so a
 * control that is covered or never shown fails the test before the assertions run. The picture is
 * saved in between, and that step also fails on a label that had to be cut short.
 */
using Zelvendo.Client.Theme;
using Zelvendo.Engine.Injection;
using Zelvendo.Engine.Layouts;

namespace Zelvendo.Client.Tests.Frame;

public class ThemeTests
{
    [Fact]
    public void The_controls_of_a_form_answer_to_the_pointer()
    {
        using var game = new TestGame();
        var stake = Fields.Input(kind: InputKind.Digits);
        var (kind, topic) = (Tabs.Row("Tekli", "Eşli"), Fields.Dropdown("Genel", "Hata"));
        // A switch made without an argument starts on, so the one click on chat below turns it
        // off.
        var (chat, locked) = (Fields.Switch(), Fields.Switch(on: false));
        var (volume, agree) = (Fields.Slider(0, 10), Fields.Check("Beni hatırla"));
        var (message, friends) = (Fields.Input("Mesajınızı giriniz..."), new ScrollList("Kimse yok"));
        locked.Interactable = false;
        game.App.gameCanvas.Add(new View().Modal(Layer.Dialog, _ =>
        [
            Dialog.Sheet(680, Labels.Title("Masa Aç"), Buttons.Close(),
                Fields.Row("Masa Puanı", Layout.Row(gap: 12).Width(328)
                    .With(Buttons.Icon("minus", size: 52), stake.Grow(), Buttons.Icon("plus", size: 52))),
                Fields.Row("Oyun Türü", kind.Width(328)),
                Fields.Row("Konu", topic.Width(328)),
                Fields.Row("Ses", volume.Width(300)),
                Fields.Row("Sohbet", chat),
                Fields.Row("Davetli Masa", locked),
                Layout.Row().With(agree, Layout.Spacer(), Buttons.Link("Şifremi unuttum")),
                Dialog.Actions(
                    Buttons.Red("KAPAT"),
                    Buttons.Green("Tamam"),
                    Buttons.Gold("Satın AL").Set(b => b.Interactable = false))).At(-250, 0),
            Panels.Paper().Sized(460, 520).At(370, 0).With(
                Labels.Heading("Salon Sohbeti"),
                friends.Grow(),
                Layout.Row(gap: 8).With(message.Grow(), Buttons.Green("Gönder").Compact())),
        ]));
        foreach (var number in Enumerable.Range(1, 12))
            friends.Content.Add(new Node().AsRow()
                .With(Rows.Hit(), Labels.Strong($"Oyuncu {number}").Grow(), Rows.Amount("Common/chip", Labels.Note("84.2K"))));

        game.Type(stake, "5.000 TL");
        game.Click("Eşli");
        game.Click(topic);
        // The option can be pressed only once the click on topic has opened the list.
        game.Click("Hata");
        // The click aims for the middle of the node first, which on a scale of 0 to 10 gives 5.
        game.Click(volume);
        game.Click(chat);
        game.Click(locked);
        game.Click(agree);
        game.Type(message, "ğüşıöçİ");
        game.SavePicture("Theme");

        // The digits field drops the point, the space and the letters of "5.000 TL".
        Assert.Equal(("5000", 1, 1, 5f), (stake.Text, kind.SelectedIndex, topic.Value, volume.Value));
        Assert.Equal((false, false, true, "ğüşıöçİ"), (chat.Checked, locked.Checked, agree.IsOn, message.Text));
    }
}
