/*
 * Gives chips on a moderator's request, the figure coming from settings.ChipGrant and not from the
 * request. Both handlers run only once PrivilegedHandler has checked the right, find the account
 * through Targets, and leave the change to Wallet with a reason that names the moderator.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Network;

namespace Zelvendo.Server.Moderation;

/// <summary>"$SGTU": the house gives a user chips.</summary>
internal sealed class AddChipsHandler(Targets targets, Wallet wallet, ModerationSettings settings)
    : PrivilegedHandler(GameServerExtensionCommands.SendGiftToUser, Privileges.CanAddChip)
{
    protected override void Perform(UserRequest request)
    {
        if (targets.ById(request, ModerationKeys.User) is { } target)
            wallet.Credit(target.Id, $"gift of moderator {request.User.Name}", settings.ChipGrant);
    }
}

/// <summary>"$SUP": the house tops a user's chips up. It never takes any away.</summary>
internal sealed class SetChipsHandler(Targets targets, Wallet wallet, ModerationSettings settings)
    : PrivilegedHandler(GameServerExtensionCommands.SetUserPoint, Privileges.CanSetChip)
{
    protected override void Perform(UserRequest request)
    {
        if (targets.ById(request, ModerationKeys.User) is not { } target)
            return;

        // With the default grant of 20,000, a target holding 5,000 is set to 20,000, while one
        // holding exactly 20,000 keeps them and the moderator is told so.
        if (target.Chips < settings.ChipGrant)
            wallet.SetChips(target.Id, $"top-up by moderator {request.User.Name}", settings.ChipGrant);
        else
            request.User.Notify(ModerationTexts.HasEnoughChips.With(target.ScreenName, target.Chips));
    }
}
