using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Network;

/// <summary>
/// Answers one extension command of logged-in users. To add a request, write the class and list it in
/// <see cref="Hosting.Discovery.Classes"/>, which registers it; a test names a handler that the list misses.
/// </summary>
public interface IRequestHandler : IService
{
    string Command { get; }

    void Handle(UserRequest request);
}

/// <summary>An extension request. Nothing in <paramref name="Data"/> has been checked.</summary>
/// <param name="Command">The command code.</param>
/// <param name="User">Who asks.</param>
/// <param name="Data">The parameters; empty when none came.</param>
/// <param name="Room">The room addressed, which the user is in; null for a request to the zone.</param>
public sealed record UserRequest(string Command, User User, KeyValueObject Data, Room? Room)
{
    /// <summary>Answers under the request's own code.</summary>
    public void Reply(KeyValueObject data) => User.Send(Command, data);
}

/// <summary>Handles one type of frame from logged-in users.</summary>
public interface IFrameHandler : IService
{
    FrameType Type { get; }

    void Handle(User user, KeyValueObject body);
}
