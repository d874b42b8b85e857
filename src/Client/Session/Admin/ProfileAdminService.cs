using System.Globalization;
using Zelvendo.Client.Session.Connection;
using Codes = Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Client.Session.Admin;

public sealed class ProfileAdminService : IProfileAdminService
{
    private const int AddressBan = 0;
    private const int AccountBan = 1;

    [Inject] public required IGameServerService GameServerService { get; init; }

    public void Mute(User user, MuteType type)
    {
        if (int.TryParse("0" + user.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            GameServerService.SendExtension(Codes.UserSilence, new() { ["userId"] = id, ["type"] = (int)type });
    }

    public void Kick(User user) => GameServerService.SendExtension(Codes.KickUserFromSystem, new() { ["kickedId"] = user.Name });

    public void Ban(User user, int duration, string reason, bool ip) => Ban(user.Name, duration, reason, ip);

    public void Ban(string name, int duration, string reason, bool ip) => GameServerService.SendExtension(
        Codes.BanUserFromSystem,
        new() { ["banId"] = name, ["banMode"] = ip ? AddressBan : AccountBan, ["duration"] = duration, ["reason"] = reason });

    public void AddChip(User user) => GameServerService.SendExtension(Codes.SendGiftToUser, new() { ["userId"] = user.Name });

    public void SetChip(User user) => GameServerService.SendExtension(Codes.SetUserPoint, new() { ["userId"] = user.Name });
}
