/*
 * Tests the private chat window, the button that calls for it and the conversations behind both.
 * Meet starts a game in the salon, finds the chat button there and brings in a partner;
 * OpenOnLineFrom then opens the window the way a player does after an incoming line. Write sends
 * as a peer and steps the game so that the line can arrive. Checks compare three places: what the
 * window shows, what the chat service keeps and what the partner received.
 */
using Zelvendo.Client.Frame.Persistence;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Engine.Input;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Social;

public sealed class PrivateChatTests : SocialTest
{
    /// <summary>
    /// The button of the salon's own screen, assigned by Meet. A table has a separate one.
    /// </summary>
    PrivateChatButtonView button = null!;

    /// <summary>
    /// One row per conversation, in the order they began, looked up on each read because rows
    /// vanish when closed.
    /// </summary>
    List<PrivateChatUserItemView> Rows => Game.FindAll<PrivateChatUserItemView>();

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_conversation_opens_from_a_profile_and_carries_lines_both_ways(string language)
    {
        var partner = Meet(Company.LongName, language);
        Game.Click(OpenProfile(partner).ChatButton);
        var window = Game.Find<PrivateChatView>();
        Game.SavePicture($"{nameof(PrivateChatView)}-empty");

        Game.Type(window.ChatInputField, "Selam, bir el oynayalım mı?");
        Game.Press(Key.Return);
        // Comes too soon after the first line, so it is not sent: the partner has only one message
        // and the text stays in the field for another try.
        Game.Type(window.ChatInputField, "Çok erken");
        Game.Click(window.SendButton);
        Assert.Equal("Selam, bir el oynayalım mı?", Assert.Single(partner.All<PrivateMessageEvent>()).Message);
        Assert.Equal("Çok erken", window.ChatInputField.Text);

        Write(partner, "Olur! Çayımı alıp geliyorum, sen masayı kur. <b>Eşli</b> olsun.");
        // Tags typed by a player must appear as plain characters, not turn the word bold.
        Assert.True(Game.Reads("<b>Eşli</b>"));
        Write(Player("Derya", gender: "f"), "Orada mısın?");
        // Only the conversation that is not open counts as unread; the partner's is being read at
        // this moment.
        Assert.Equal([false, true], Rows.Select(row => row.HasUnreadAnimation()));
        Game.SavePicture(nameof(PrivateChatView));

        // Leaving the salon is enough to make the partner count as offline here. The field then
        // loses the unsent "Çok erken" and shows the notice in its place.
        partner.Leave(partner.Salon);
        Game.RunUntil(() => !window.SendButton.Interactable);
        Assert.Equal(_("Bu kullanıcı şuan çevrimdışı."), window.ChatInputField.Placeholder);
        Assert.Empty(window.ChatInputField.Text);
        partner.EnterSalon(Tier);
        Game.RunUntil(() => window.SendButton.Interactable);

        Game.Click(window.MinimizeButton);
        Game.SavePicture($"{nameof(PrivateChatView)}-minimized");
        Game.Click(Rows[1].Button);
        Assert.True(Game.Reads("Orada mısın?") && !Rows[1].HasUnreadAnimation());
    }

    [Fact]
    public void An_incoming_line_calls_for_the_window_whose_block_button_then_works_both_ways_without_a_profile_visit()
    {
        var ece = Meet("Ece");
        Assert.False(button.IsShown);
        var window = OpenOnLineFrom(ece);
        // Opening the window answers the call, so the blinking stops.
        Assert.False(button.IsBlinking);

        Game.Click(window.BlockButton);
        Game.RunUntil(() => window.BlockButton.Text == "Engeli Aç");
        // Sent during the block. It must be dropped and not held back, so it may not turn up after
        // unblocking either.
        Write(ece, "Duymuyor musun?");
        Game.Click(window.BlockButton);
        Game.RunUntil(() => window.BlockButton.Text == "Engelle");
        Write(ece, "Barıştık");

        Assert.True(Game.Reads("Barıştık") && !Game.Reads("Duymuyor"));
        ece.Send("$GUI", new() { ["userName"] = ece.Name });
        Assert.Equal("0", ece.Last("$GUI").GetString("wlc"));
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_blank_line_is_not_sent_and_one_or_a_nudge_that_the_partner_blocks_is_marked_as_not_delivered(string language)
    {
        var ece = Meet("Ece", language);
        var window = OpenOnLineFrom(ece);
        // Two spaces count as blank: an alert appears, and the list of messages below has no entry
        // for them.
        Game.Type(window.ChatInputField, "  ");
        Game.Click(window.SendButton);
        Game.AnswerAlert(_("KAPAT"));
        Game.Type(window.ChatInputField, "Geldi mi?");
        Game.Click(window.SendButton);
        ece.Block(Me);
        Game.Step();
        // Lets enough time pass for the next line to go out, since one typed straight after
        // another stays in the field.
        Game.Run(2);
        Game.Type(window.ChatInputField, "Duyuyor musun?");
        Game.Click(window.SendButton);
        Game.AnswerAlert(_("KAPAT"));
        Game.Click(window.VibrationButton);
        Game.AnswerAlert(_("KAPAT"));
        // Four messages make six lines, because each of the two refused ones adds a line saying
        // so: Selam, Geldi mi?, Duyuyor musun?, its mark, the nudge, its mark.
        Game.RunUntil(() => window.ChatListScroller.Lines.Count() == 6);
        Game.SavePicture($"{nameof(PrivateChatView)}-refused");

        var lines = Game.Get<IChatService>().GetPrivateChat(ece.Name)!.Messages;
        Assert.Equal(
            [("Selam", false), ("Geldi mi?", false), ("Duyuyor musun?", true), (_("titreşim gönderdi."), true)],
            lines.Select(line => (line.Message, line.Refusal is not null)));
        Assert.Equal(["Geldi mi?"], ece.All<PrivateMessageEvent>().Select(line => line.Message));
        var mark = window.ChatListScroller.Lines.ElementAt(3);
        // Filling the slot with nothing leaves only the label to look for; the reason is checked
        // on its own below.
        Assert.Contains(_("İletilmedi: {0}", ""), mark);
        Assert.Contains(lines[2].Refusal!, mark);
    }

    [Fact]
    public void A_hidden_window_keeps_listening_and_goes_with_its_last_conversation()
    {
        var (ece, can) = (Meet("Ece"), Player("Can"));
        var window = OpenOnLineFrom(ece);
        Game.Click(window.CloseButton);
        // One line more than a conversation keeps. With 50 kept, #1# drops out and #2# becomes the
        // first. The closing # stops "#2#" from matching "#20#".
        foreach (var number in Enumerable.Range(1, 51))
            Write(can, $"#{number}#");
        // New lines neither bring back a window the player closed nor make the button blink. They
        // show only as unread once it is opened.
        Assert.False(window.IsShown || button.IsBlinking);

        Game.Click(button.Button);
        Assert.True(Rows[1].HasUnreadAnimation());
        // Closing Ece's conversation moves the window on to the one that remains, and Can's row
        // becomes the first.
        Game.Click(Rows[0].CloseButton);
        Assert.Equal(("Can", 50), (window.UsernameText.Text, window.ChatListScroller.Lines.Count()));
        Assert.Contains("#2#", window.ChatListScroller.Lines.First());

        Game.Click(Rows[0].CloseButton);
        Assert.True(window.IsDestroyed);
        Assert.Empty(Game.Get<IChatService>().GetPrivateChats());
    }

    [Fact]
    public void The_window_is_dragged_and_a_vibration_shakes_it_where_it_was_left()
    {
        var ece = Meet("Ece");
        var window = OpenOnLineFrom(ece);
        var place = window.Position + new Vector2(120, -60);
        Game.Drag(window.MoveButton, new(120, -60));
        Assert.Equal(place, window.Position);

        ece.Nudge(Me);
        Game.RunUntil(() => window.Position != place);
        // Nudged again in the middle of a shake. The window must still come to rest at its dropped
        // place and not at a shaken position.
        ece.Nudge(Me);
        Game.Run(1.2f);
        Assert.Equal(place, window.Position);

        // Switches shaking off for this client. The run is short, so a shake would still be under
        // way and be noticed.
        Game.Get<IPersistenceService>().SetInt("vibration", 0);
        ece.Nudge(Me);
        Game.Run(0.2f);
        Assert.Equal(place, window.Position);

        Game.Click(window.VibrationButton);
        // Tests the pause between nudges from both sides: after 4.8 seconds the second is refused,
        // and 0.3 seconds later the third goes out. That makes two nudges for Ece from three
        // clicks.
        Game.Run(4.8f);
        Game.Click(window.VibrationButton);
        Assert.True(Game.Reads("Bu sıklıkla titreşim gönderemezsiniz."));
        Game.Run(0.3f);
        Game.Click(window.VibrationButton);
        Game.Step();
        Assert.Equal(2, ece.All("$V").Count);
    }

    [Fact]
    public void A_conversation_follows_the_player_to_a_table_and_ends_at_home()
    {
        var ece = Meet("Ece");
        var window = OpenOnLineFrom(ece);
        var table = Game.CreateTable(TableActions.TwoSeats);
        // Moving to the table hides the window without ending the conversation.
        Game.RunUntil(() => !window.IsShown);

        // Searches within the table's screen, because the field still holds the salon's button.
        Game.Click(table.Descendants().OfType<PrivateChatButtonView>().Single().Button);
        Game.Type(window.ChatInputField, "Masayı kurdum");
        Game.Click(window.SendButton);
        Game.SavePicture($"{nameof(PrivateChatView)}-table");
        Assert.Equal("Masayı kurdum", ece.Last<PrivateMessageEvent>().Message);

        Game.Click(window.CloseButton);
        Game.LeaveTable();
        // Leaving the table alone does not bring the player home; the salon has to be left too,
        // and with it the conversation ends.
        Game.Get<IRoomService>().UnsubscribeRoom(Tier);
        Game.Home();
        Assert.True(window.IsDestroyed);
        Assert.Empty(Game.Get<IChatService>().GetPrivateChats());
    }

    [Fact]
    public void With_private_chat_off_the_button_explains_instead_of_opening()
    {
        // A waiting line makes the button open the window in the other tests, so the setting alone
        // accounts for the different outcome here.
        Write(Meet("Ece"), "Selam");
        Game.Get<IGameServerService>().Settings!.PrivateChat = 0;

        Game.Click(button.Button);
        Game.AnswerAlert("Kapat");

        Assert.False(Game.Views.Has<PrivateChatView>());
    }

    /// <summary>
    /// Enters the salon before looking for the button, which belongs to the salon's screen, and
    /// adds the partner last. The step lets the client hear of them.
    /// </summary>
    Peer Meet(string name, string language = "tr")
    {
        Start(language);
        EnterSalon();
        button = Game.Find<RoomView>().Descendants().OfType<PrivateChatButtonView>().Single();
        var partner = Player(name);
        Game.Step();
        return partner;
    }

    void Write(Peer sender, string line)
    {
        sender.Send(new PrivateMessageRequest(line, Game.AccountId));
        Game.Step();
    }

    /// <summary>
    /// Needs Meet to have run and no open window, since the button must blink before it is clicked.
    /// The conversation then begins with "Selam", which later counts of lines include.
    /// </summary>
    PrivateChatView OpenOnLineFrom(Peer sender)
    {
        Write(sender, "Selam");
        Assert.True(button.IsBlinking);
        Game.Click(button.Button);
        return Game.Find<PrivateChatView>();
    }
}
