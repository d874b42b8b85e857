/*
 * Exercises the salon's chat drawer from both ends: the player types through the client's input,
 * and peers on the server speak and listen. What the player sees is read from ChatScroller.Lines
 * as rich text, and what he sent is read from a peer's Heard. The tests cover the drawer's opening
 * and closing, the notices of people coming in, the pause between messages and the limit on kept
 * lines.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Engine.Input;
using Zelvendo.Engine.Text;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Tests.Harness.TakingSeats;

namespace Zelvendo.Client.Tests.Salon;

public sealed class SalonChatTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void People_chat_in_a_drawer_whose_input_stays_in_view(string language)
    {
        using var game = new TestGame(language);
        var derya = game.Server.Person("Derya", Tier, "f");
        derya.CreateTable(TableActions.FourSeats);
        var salon = game.EnterSalon();
        var inputPlace = salon.ChatInput.ScreenRect;
        Assert.False(salon.ChatMessageContainer.IsShown);
        derya.Say(derya.Salon, "Merhaba, <b>eşli</b> oynayacak üç kişi arıyorum. Masam açık, isteyen hemen gelsin!");
        // Comes in while notices are still switched off, so he must leave no line; Kerem, who
        // comes after the toggle, must.
        game.Server.Person("Sessiz", Tier);

        game.Click(salon.ChatActivateButton);
        game.Stage.Input.Type("Günaydın, ığüşöç İĞÜŞÖÇ");
        game.Press(Key.Return);
        game.Click(salon.NotificationToggle);
        game.Server.Person("Kerem", Tier);
        game.Step();
        game.Get<SystemMessageToChatSignal>().Dispatch("Bakım 02:00'de.");

        game.SavePicture($"{nameof(RoomView)}-chat");
        Assert.Equal("Günaydın, ığüşöç İĞÜŞÖÇ", derya.Heard[^1]);
        // Collection also checks the count: exactly these four lines, in this order. Derya's was
        // said while the drawer was shut and is kept all the same.
        Assert.Collection(
            salon.ChatScroller.Lines,
            line => Assert.Contains(RichText.Escape("<b>eşli</b>"), line),
            line => Assert.EndsWith(": <color=#000000>Günaydın, ığüşöç İĞÜŞÖÇ</color>", line),
            line => Assert.EndsWith($"<color=#666666>{_("{0} odaya girdi.", "Kerem")}</color>", line),
            line => Assert.Equal($"<color=#990000>{_("Sistem")}</color>: <color=#990000>Bakım 02:00'de.</color>", line));
        Assert.Equal(inputPlace, salon.ChatInput.ScreenRect);

        game.ClickAt(new(900, 500));
        game.RunUntil(() => !salon.ChatMessageContainer.IsShown);
        Assert.False(salon.ChatInput.IsFocused);
    }

    [Fact]
    public void A_message_too_soon_stays_in_the_input_and_an_empty_one_is_pointed_out()
    {
        using var game = new TestGame();
        var listener = game.Server.Guest(Tier);
        var salon = game.EnterSalon();
        game.Click(salon.ChatActivateButton);
        // Sends a text about the given number of seconds after the previous attempt. The wait is
        // cut by one and a half frames to make up for the time the key press takes.
        void Send(string text, float after)
        {
            game.Run(after - TestGame.FrameSeconds * 1.5f);
            salon.ChatInput.Text = text;
            game.Press(Key.Return);
        }

        Send("bir", after: 1);
        Send("", after: 0.5f);
        // This comes about 1.4 seconds after "bir" and is held back, while "üç" at about 1.5 goes
        // through. The pause is therefore counted from the last message sent, and refused attempts
        // do not start it afresh.
        Send("iki", after: 0.9f);
        Assert.Equal("iki", salon.ChatInput.Text);
        Assert.False(game.Shows<AlertView>());
        Send("üç", after: 0.1f);
        // An empty message is pointed out only when the pause is over; the one sent after half a
        // second raised no alert.
        Send("", after: 1.5f);

        Assert.True(game.Reads("Mesaj alanını boş bıraktınız."));
        game.Click("KAPAT");
        game.RunUntil(() => salon.ChatInput.IsFocused);
        Assert.Equal(["bir", "üç"], listener.Heard);
    }

    [Fact]
    public void The_chat_keeps_its_last_fifty_lines_and_opens_on_the_newest()
    {
        using var game = new TestGame();
        var talker = game.Server.Guest(Tier);
        var salon = game.EnterSalon();

        // One line more than is kept, so the first must drop out and "satır 2." becomes the
        // oldest.
        for (var line = 1; line <= 51; line++)
            talker.Say(talker.Salon, $"satır {line}.");
        game.Click(salon.ChatActivateButton);

        Assert.Equal(50, salon.ChatScroller.Lines.Count());
        Assert.Contains("satır 2.", salon.ChatScroller.Lines.First());
        // The lower bound of 1 makes the test fail if the lines do not overflow the view, where an
        // offset of 0 would also count as the end.
        Assert.InRange(salon.ChatScroller.Scroll.Offset, Math.Max(salon.ChatScroller.Scroll.MaxOffset, 1), float.MaxValue);
    }
}
