using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Stakes;

/// <summary>A pot that a VIP broke.</summary>
/// <param name="Winner">The VIP, who may have lost the connection.</param>
/// <param name="Chips">The whole pot.</param>
/// <param name="News">The line that the salon was told.</param>
public sealed record VipPot(User Winner, int Chips, Text News);

/// <summary>Runs once for each VIP among the winners who broke a pot, after they have been paid.</summary>
public interface IVipPotListener : IService
{
    void OnVipBrokePot(VipPot pot);
}

/// <summary>Tells the salon, and whoever else listens, of the pots that VIPs break.</summary>
public sealed class VipPots(Hooks hooks) : IService
{
    public void Announce(GameResult result)
    {
        foreach (var winner in result.Winners.Where(winner => winner.IsVip && result.BrokenPot > 0))
        {
            var pot = new VipPot(winner, result.BrokenPot, TableTexts.PotBroken.With(winner.ScreenName, result.BrokenPot));
            result.Table.Tier.Salon.Users.NotifyInChat(pot.News);
            hooks.Tell<IVipPotListener>(listener => listener.OnVipBrokePot(pot));
        }
    }
}
