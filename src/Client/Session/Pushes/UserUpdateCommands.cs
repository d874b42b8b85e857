using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Pushes;

/// <summary>Changes the client's copy of a user on the server's word, and announces it like any update of variables.</summary>
public abstract class UserUpdateCommand(string code) : ExtensionResponseCommand(code)
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerUserVariablesUpdateSignal GameServerUserVariablesUpdate { get; init; }

    protected void Announce(User user, params string[] changedNames) =>
        GameServerUserVariablesUpdate.Dispatch(user, changedNames, new ClientEvent("update"));
}

/// <summary>Takes over the own user's new chips.</summary>
public sealed class UpdateUserVariablesCommand() : UserUpdateCommand(GameServerExtensionCommands.UserVariableUpdate)
{
    protected override void Handle()
    {
        Fail();
        if (GameServerService.Me is not { } me)
            return;

        var hasChips = Data.TryGetInt(UserHelper.POINTS, out var chips);
        if (hasChips)
            me.Variables[UserHelper.POINTS] = chips;
        Announce(me, hasChips ? [UserHelper.POINTS] : []);
    }
}

/// <summary>Takes over a known user's new privilege id.</summary>
public sealed class CheckPrivilegeIdUpdateCommand() : UserUpdateCommand(GameServerExtensionCommands.SetUserPrivilegeLevel)
{
    protected override void Handle()
    {
        if (!Data.ContainsKey(ModerationKeys.User))
            return;

        if (GameServerService.Client.GetUserByName(Data.GetString(ModerationKeys.User)) is { } user)
        {
            user.PrivilegeId = Data.GetInt(ModerationKeys.Privilege);
            Announce(user);
        }

        Fail();
    }
}
