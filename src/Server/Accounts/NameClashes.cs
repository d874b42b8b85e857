using Microsoft.Extensions.Logging;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts;

/// <summary>
/// Tells the operator at every start which accounts have names that are one name under <see cref="ScreenNames.Fold"/>. They were
/// made before names were folded, and keep their names until he renames them.
/// </summary>
internal sealed class NameClashes(AccountStore accounts, ILogger<NameClashes> log) : IStartupListener
{
    public void OnStartup()
    {
        if (accounts.ClashingNames() is { Count: > 0 } names)
        {
            log.LogWarning(
                "These accounts have names that differ only in case, which new names may not: {Names}. Each keeps its name, and "
                    + "signing in by such a name reaches the one written exactly so, else the oldest.",
                string.Join(", ", names));
        }
    }
}
