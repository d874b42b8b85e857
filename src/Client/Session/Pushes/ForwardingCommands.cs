/*
 * Turns server responses into signals, one command for each response code. A subclass of the
 * generic base gives only its code and its signal type, and the base dispatches the response data
 * on that signal.
 */
using Zelvendo.Client.Session.Connection;
using Codes = Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Client.Session.Pushes;

/// <summary>Passes a response on whole, as a signal, to the screens that read it. Later handlers see it too.</summary>
public abstract class ForwardingCommand<TSignal>(string code) : ExtensionResponseCommand(code)
    where TSignal : Signal<KeyValueObject>
{
    /// <summary>
    /// Injection goes by the concrete signal type, which is how each subclass reaches its own
    /// listeners.
    /// </summary>
    [Inject] public required TSignal Target { get; init; }

    protected sealed override void Handle() => Target.Dispatch(Data);
}

public sealed class MobileProductListCommand() : ForwardingCommand<MobileProductListSignal>(Codes.MobileProductList);

public sealed class GetMessageCommand() : ForwardingCommand<GetMessageSignal>(Codes.GetMessage);

public sealed class SendGiftUserToUserCommand() : ForwardingCommand<SendGiftUserToUserSignal>(Codes.SendGiftUserToUser);

public sealed class WhoLookCommand() : ForwardingCommand<WhoLookSignal>(Codes.WhoLook);

public sealed class LevelChangedCommand() : ForwardingCommand<LevelChangedSignal>(Codes.LevelChanged);

/// <summary>
/// This one stands outside the generic base because its signal carries no data, while the base
/// demands a signal of KeyValueObject.
/// </summary>
public sealed class WatchVideoCompletedCommand() : ExtensionResponseCommand(Codes.WatchVideoCompleted)
{
    [Inject] public required WatchVieoCompletedSignal WatchVideoCompleted { get; init; }

    protected override void Handle() => WatchVideoCompleted.Dispatch();
}
