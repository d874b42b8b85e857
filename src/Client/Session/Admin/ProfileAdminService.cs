/*
 * Sends a moderator's actions to the server as extension commands, each a single request with no
 * answer awaited here. Users are identified by name, except in Mute, which needs a numeric id.
 */
using System.Globalization;
using Zelvendo.Client.Session.Connection;
using Codes = Zelvendo.Protocol.GameServerExtensionCommands;
using Keys = Zelvendo.Protocol.ModerationKeys;

namespace Zelvendo.Client.Session.Admin;

public sealed class ProfileAdminService : IProfileAdminService
{
    [Inject] public required IGameServerService GameServerService { get; init; }

    public void Mute(User user, MuteType type)
    {
        // Only plain digits within int's range pass: "42" is read as "042" and gives 42, while
        // "Robot 1" or "-5" fails and nothing is sent. An empty name gives 0.
        if (int.TryParse("0" + user.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            GameServerService.SendExtension(Codes.UserSilence, new() { [Keys.User] = id, [Keys.Silence] = (int)type });
    }

    public void Kick(User user) => GameServerService.SendExtension(Codes.KickUserFromSystem, new() { [Keys.Kicked] = user.Name });

    public void Ban(User user, int duration, string reason, bool ip) => Ban(user.Name, duration, reason, ip);

    public void Ban(string name, int duration, string reason, bool ip) => GameServerService.SendExtension(
        Codes.BanUserFromSystem,
        new()
        {
            [Keys.Banned] = name,
            [Keys.Mode] = (int)(ip ? BanMode.Address : BanMode.Account),
            [Keys.Minutes] = duration,
            [Keys.Reason] = reason,
        });

    /// <summary>
    /// The name goes as text under the key that carries a number in Mute.
    /// </summary>
    public void AddChip(User user) => GameServerService.SendExtension(Codes.SendGiftToUser, new() { [Keys.User] = user.Name });

    public void SetChip(User user) => GameServerService.SendExtension(Codes.SetUserPoint, new() { [Keys.User] = user.Name });
}
