using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Network;

/// <summary>
/// Hands extension requests to their handlers. One for an unknown command, or a room not joined, is dropped. The keep-alive "$CT"
/// needs no handler: it has done its work by arriving.
/// </summary>
internal sealed class RequestRouter(IEnumerable<IRequestHandler> handlers) : IFrameHandler
{
    private readonly Dictionary<string, IRequestHandler> _handlers = handlers.ToDictionary(handler => handler.Command);

    public FrameType Type => FrameType.Extension;

    public void Handle(User user, KeyValueObject body)
    {
        var room = user.JoinedRoom(body.GetInt(Field.Room));
        if (room is null && !body[Field.Room].IsNull)
            return;

        if (_handlers.TryGetValue(body.GetString(Field.Command, ""), out var handler))
            handler.Handle(new UserRequest(handler.Command, user, body.GetObject(Field.Data) ?? new(), room));
    }
}
