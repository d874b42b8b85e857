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
        Server.Update(Game.AccountId, $"privilege = {privilegeId}, screen_name = '{OwnName}'");
        Game.Restart();
        return Game.EnterSalon(Tier);
    }

    /// <summary>Waits for an alert with that text, and presses one of its buttons.</summary>
    protected void Expect(string text, string button = "KAPAT") => Assert.Equal(text, Game.AnswerAlert(button));

    /// <summary>Clicks a button once its lock has passed, and lets what it sends be answered.</summary>
    protected void Press(Button button)
    {
        Game.ClickWhenReady(button);
        Game.Step();
    }
}
