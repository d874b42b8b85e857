/*
 * Carries out moderators' requests to ban and to lift bans. Each handler gives its command and the
 * privilege it needs to PrivilegedHandler and does its work in Perform: it finds the target
 * account through Targets, changes the BanList and notifies the moderator of the outcome.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Chat;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Moderation.Bans;

/// <summary>"$BUFS": bans an account or its address for some minutes. No minutes and no reason lift the ban.</summary>
internal sealed class BanHandler(Targets targets, BanList bans, ModerationSettings settings)
    : PrivilegedHandler(GameServerExtensionCommands.BanUserFromSystem, Privileges.CanBan)
{
    protected override void Perform(UserRequest request)
    {
        var mode = (BanMode)request.Data.GetInt(ModerationKeys.Mode, -1);
        var minutes = request.Data.GetInt(ModerationKeys.Minutes, -1);
        var reason = ChatLines.Clean(request.Data.GetString(ModerationKeys.Reason), settings.MaxTextLength);
        // 0 minutes without a reason lifts, and 30 minutes bans with or without one. 0 minutes
        // with a reason, or absent minutes, which read as -1, do neither and are dropped without a
        // reply.
        var lifts = minutes == 0 && reason.Length == 0;
        // The target is looked up last, only for a request that makes sense.
        if (!Enum.IsDefined(mode) || !(lifts || minutes > 0) || targets.ById(request, ModerationKeys.Banned) is not { } target)
            return;

        var moderator = request.User;
        moderator.Notify(lifts
            ? ModerationTexts.Lifted(bans.Lift(moderator, target, mode))
            : Give(moderator, target, mode, minutes, reason));
    }

    private Text Give(User moderator, Account target, BanMode mode, int minutes, string reason)
    {
        // An account without a known address cannot be banned by address; returning here leaves
        // the ban list untouched.
        if (mode == BanMode.Address && target.LastAddress is null)
            return ModerationTexts.NoAddress.With(target.ScreenName);

        bans.Give(moderator, target, mode, TimeSpan.FromMinutes(minutes), reason);
        return (mode == BanMode.Address ? ModerationTexts.AddressBanned : ModerationTexts.AccountBanned).With(target.ScreenName);
    }
}

/// <summary>"$RBU": lifts every ban that one moderator gave, which may be the asker.</summary>
internal sealed class BulkUnbanHandler(Targets targets, BanList bans)
    : PrivilegedHandler(GameServerExtensionCommands.AdminBulkUnban, Privileges.IsRoot)
{
    protected override void Perform(UserRequest request)
    {
        // Without a target nothing is lifted and no count is reported.
        if (targets.ToInspect(request) is { } giver)
            request.User.Notify(ModerationTexts.Lifted(bans.LiftAllOf(request.User, giver)));
    }
}
