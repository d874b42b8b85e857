using Zelvendo.Server.Network;

namespace Zelvendo.Server.Moderation;

/// <summary>Answers a request that needs a right. Whoever lacks it is told so, and nothing else happens.</summary>
/// <param name="command">The command code.</param>
/// <param name="hasRight">One of the rules of <see cref="Protocol.Privileges"/>.</param>
internal abstract class PrivilegedHandler(string command, Func<int, bool> hasRight) : IRequestHandler
{
    public string Command => command;

    public void Handle(UserRequest request)
    {
        if (hasRight(request.User.PrivilegeId))
            Perform(request);
        else
            request.User.Notify(ModerationTexts.NotAllowed);
    }

    protected abstract void Perform(UserRequest request);
}
