using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Promotions;

/// <summary>The promotion of another game.</summary>
public sealed record PromotionSettings : ISettings
{
    /// <summary>Names the running campaign; empty for none. A new name asks again those who answered an earlier one.</summary>
    public string Campaign { get; init; } = "";
}

/// <summary>Offers the running campaign after each login, until the player accepts it or turns it down for good.</summary>
internal sealed class Promotion(PromotionSettings settings, Database database) : ILoginListener, IRequestHandler
{
    public string Command => GameServerExtensionCommands.RequestPromotion;

    private bool IsRunning => settings.Campaign.Length > 0;

    public void OnLogin(User user)
    {
        if (IsRunning && !HasAnswered(user))
            user.Send(Command, new() { [PromotionKeys.Action] = PromotionKeys.ShowDialog });
    }

    public void Handle(UserRequest request)
    {
        if (!IsRunning)
            return;

        database.Execute(
            "INSERT OR REPLACE INTO promotion_answers (account_id, campaign, accepted) VALUES (@Id, @Campaign, @Accepted)",
            new { request.User.Id, settings.Campaign, Accepted = request.Data.GetBool(PromotionKeys.Accept) });
    }

    private bool HasAnswered(User user) => database.First<int>(
        "SELECT COUNT(*) FROM promotion_answers WHERE account_id = @Id AND campaign = @Campaign",
        new { user.Id, settings.Campaign }) > 0;
}
