using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Server.Storage;

namespace Zelvendo.Client.Tests.Social.Admin;

/// <summary>A moderator who stands in a salon.</summary>
public abstract class StaffTest : SocialTest
{
    protected const string OwnName = "Yönetici_Muhammedcan";

    /// <summary>When the bans given so far end, in minutes after they were given.</summary>
    protected List<long> BanMinutes =>
        Server.Read((Database database) => database.Query<long>("SELECT (ends_at - given_at) / 60000 FROM bans ORDER BY id"));

    protected RoomView StartAs(int privilegeId, string language = "tr")
    {
        Start(language);
        Edit(Game.AccountId, $"privilege = {privilegeId}, screen_name = '{OwnName}'");
        Game.Restart();
        return Game.EnterSalon(Tier);
    }

    /// <summary>Waits for an alert with that text, and presses one of its buttons.</summary>
    protected void Expect(string text, string button = "KAPAT")
    {
        var alert = Game.Find<AlertView>();
        Assert.Equal(text, alert.Text.PlainText);
        Game.Click(alert.ButtonContainer.Children.OfType<Button>().Single(choice => choice.Text == button));
        Game.RunUntil(() => alert.IsDestroyed);
        Game.Step();
    }

    /// <summary>Clicks a button once its lock has passed, and lets what it sends be answered.</summary>
    protected void Press(Button button)
    {
        Game.RunUntil(() => button.Interactable);
        Game.Click(button);
        Game.Step();
    }
}
