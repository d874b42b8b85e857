namespace Zelvendo.Client.Session.Connection;

/// <summary>
/// A link in the sequence bound to <see cref="GameServerExtensionResponseSignal"/>. It handles the responses of one code and
/// lets all others pass. <see cref="Handle"/> calls <c>Fail</c> to keep a response from the handlers after it.
/// </summary>
public abstract class ExtensionResponseCommand(string code) : Command
{
    [Inject] public required string Command { get; init; }
    [Inject] public required KeyValueObject Data { get; init; }
    [Inject] public required ClientEvent Event { get; init; }

    public sealed override void Execute() => Handle();

    /// <summary>The other codes pass it by before it is filled.</summary>
    public sealed override bool Takes(object?[] arguments) => arguments is [string command, ..] && command == code;

    protected abstract void Handle();
}
