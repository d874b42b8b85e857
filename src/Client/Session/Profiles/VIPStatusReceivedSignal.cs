/*
 * Carries the own membership to listeners once the server's answer is stored.
 */
namespace Zelvendo.Client.Session.Profiles;

public sealed class VIPStatusReceivedSignal : Signal<VIPStatusVO>;
