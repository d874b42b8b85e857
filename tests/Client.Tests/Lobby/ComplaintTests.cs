/*
 * Follows a complaint from the button that opens the form to the report stored by the server. Open
 * waits for the form and its screenshot, Fill enters the address, topic and message as a user
 * would, and Stored reads the saved JSON back. Difference compares pictures, to show that the
 * screenshot was taken before the form covered the screen. The other tests cover refusal, a
 * member's locked address and the places the form opens from.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Client.Tests.Social;
using Zelvendo.Engine.Input;
using Zelvendo.Engine.Rendering;
using Zelvendo.Server.Core;
using Zelvendo.Server.WebHost.Reports;
using Zelvendo.Testing.Accounts;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Lobby;

public sealed class ComplaintTests : SocialTest
{
    const string Email = "derya@example.org";
    /// <summary>
    /// Holds a line break, Turkish letters, an ampersand and a percent sign, which careless
    /// encoding would damage on the way. Fill relies on there being exactly two lines.
    /// </summary>
    const string Message = "Masadan kalkınca çiplerim eksik göründü.\nİlgilenir misiniz? ğüşıöç & 100%";

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_complaint_reaches_the_data_folder_with_a_picture_of_the_screen_without_the_form(string language)
    {
        var home = Start(language);
        // Lets the home screen settle, so that the picture taken next is like the one the form
        // takes on opening.
        Game.Run(1);
        using var before = Snapshot.Take(Game.Stage);

        var form = Open(home.ReportButton);
        Fill(form, "Oyun Hatası");
        Game.SavePicture(nameof(ReportView));
        using var withForm = Snapshot.Take(Game.Stage);
        Game.Click(form.SendButton);

        Assert.Equal(_("Mesajınız bize ulaşmıştır.\nTeşekkür ederiz."), Game.Find<AlertView>().Text.PlainText);
        Assert.True(form.IsDestroyed && home.LobbyContainer.Interactable);
        // The topic is stored as "Hata", not as the longer label chosen in the form.
        Assert.Equal([Email, "Hata", home.NameText.Text, Message], Stored("email", "topic", "name", "message"));
        using var sent = SKBitmap.Decode(Path.Combine(Server.Reports().Single(), "screenshot.jpg"));
        // JPEG loses detail, so a small mean difference is allowed. The picture with the form must
        // differ by at least 40, or the first check would prove little.
        Assert.InRange(Difference(sent, before), 0, 8);
        Assert.InRange(Difference(sent, withForm), 40, 255);
    }

    [Fact]
    public void An_incomplete_or_undelivered_complaint_says_so_and_stays_as_typed()
    {
        // A rate and burst of zero let no report through, so even a complete complaint fails to be
        // delivered.
        var form = Open(Start("tr", new ReportSettings { Reports = new Rate(0, Burst: 0) }).ReportButton);
        Fill(form, "Seçiniz...");

        Game.Click(form.SendButton);
        Assert.StartsWith("Eksik bilgi", Game.AnswerAlert());

        // The form is filled a second time, and the comparison at the end shows that this replaces
        // the text instead of adding to it.
        Fill(form, "Genel");
        Game.Click(form.SendButton);
        Assert.StartsWith("Mesajınız gönderilemedi", Game.AnswerAlert());

        Assert.False(Game.Shows<LoadingView>());
        // The button must be free to press again, with neither the alert nor the wait overlay
        // above it.
        Assert.NotNull(Game.ReachablePoint(form.SendButton));
        Assert.Equal((Email, "Genel", Message), (form.MailInputField.Text, form.TypeDropdown.Text, form.TextInputField.Text));
    }

    [Fact]
    public void A_members_address_is_filled_in_and_locked()
    {
        var guestHome = Start();
        // The guest signs out first, to come back to the sign-in choice and enter as a member with
        // a known address.
        Game.Click(guestHome.DisconnectButton);
        Server.CreatePortalAccount("Derya", "password", Email);
        Game.SignInChoice();
        Game.Get<ZelvendoLoginSignal>().Dispatch(new() { Username = "Derya", Password = "password" });

        var form = Open(Game.Home().ReportButton);

        Assert.Equal((Email, false), (form.MailInputField.Text, form.MailInputField.Interactable));
    }

    [Fact]
    public void The_form_opens_on_top_from_the_salon_a_profile_the_private_chat_and_the_table()
    {
        Start();
        var other = Player("Kerem");
        EnterSalon();
        void OpenAndClose(Button opener)
        {
            Game.Click(Open(opener).CloseButton);
            // The view has to be gone each time, or the next Open could find the old form and
            // pass.
            Assert.False(Game.Views.Has<ReportView>());
        }

        OpenAndClose(Game.Find<RoomView>().ReportButton);
        var profile = OpenProfile(other);
        OpenAndClose(profile.ReportButton);
        Game.Click(profile.ChatButton);
        var chat = Game.Find<PrivateChatView>();
        OpenAndClose(chat.ReportButton);
        Game.Click(chat.CloseButton);

        var table = Game.CreateTable(TableActions.TwoSeats);
        Game.Click(table.RoomChatButton);
        OpenAndClose(table.ReportButton);
    }

    /// <summary>The mean difference in green, from 0 to 255.</summary>
    static double Difference(SKBitmap picture, Snapshot screen)
    {
        using var other = SKBitmap.Decode(screen.ToPng());
        // Zip pairs pixels by position and stops at the shorter list, so pictures of unequal size
        // would give a meaningless mean.
        Assert.Equal(other.Info.Size, picture.Info.Size);
        return picture.Pixels.Zip(other.Pixels, (first, second) => Math.Abs(first.Green - second.Green)).Average();
    }

    ReportView Open(Button opener)
    {
        Game.Click(opener);
        var form = Game.Find<ReportView>();
        // The picture must be there as soon as the form is found, before anything is typed.
        Assert.NotNull(form.Screenshot.Sprite);
        return form;
    }

    void Fill(ReportView form, string topic)
    {
        Game.Type(form.MailInputField, Email);
        Game.Click(form.TypeDropdown);
        Game.Click(topic);
        var lines = Message.Split('\n');
        Game.Type(form.TextInputField, lines[0]);
        // Shift with Return breaks the line, while Return alone ends the typing and takes the
        // focus away, as the last check demands.
        Game.Stage.Input.PressKey(new(Key.Return, Shift: true));
        Game.Stage.Input.Type(lines[1]);
        Game.Press(Key.Return);
        Assert.False(form.TextInputField.IsFocused);
    }

    IEnumerable<string?> Stored(params string[] keys)
    {
        // Single fails unless there is exactly one report, so a complaint stored twice is noticed
        // here. A missing key yields null and shows up in the caller's comparison.
        var report = JsonNode.Parse(File.ReadAllText(Path.Combine(Server.Reports().Single(), "report.json")))!;
        return keys.Select(key => (string?)report[key]);
    }
}
