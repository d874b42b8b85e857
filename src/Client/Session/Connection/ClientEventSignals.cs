/*
 * Picks a signal by the event's runtime type, unpacks the event's fields into typed arguments and
 * appends the event itself as the last one. Commands and services therefore listen to signals and
 * need not know how events are sorted. Each signal is fetched from the binder when its event
 * arrives. Events without a case, and variable updates that name no change, raise nothing.
 */
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Connection;

/// <summary>Turns each event of the client into its signal.</summary>
internal sealed class ClientEventSignals(InjectionBinder binder)
{
    /// <param name="raised">The event.</param>
    /// <param name="me">The own user, who stands in for the missing sender of a public line.</param>
    /// <param name="connectingSeconds">The time since the last connection attempt began.</param>
    public void Dispatch(ClientEvent raised, User? me, float connectingSeconds)
    {
        // There is no default branch, so an event type that is added later is dropped silently
        // until it gets a case here, even though ClientEventLog already logs it by its type name.
        switch (raised)
        {
            case ConnectionEvent e:
                // The only use of connectingSeconds; it is passed on for failed attempts too.
                Get<GameServerConnectionResultSignal>().Dispatch(e.Success, connectingSeconds, e);
                break;
            case ConnectionLostEvent e:
                Get<GameServerConnectionLostSignal>().Dispatch(e.Reason, e);
                break;
            case LoginEvent e:
                Get<GameServerLoginResultSignal>().Dispatch(e.User, e.Data, e);
                break;
            case LoginErrorEvent e:
                Get<GameServerLoginErrorSignal>().Dispatch(e.Code, e.Message, e);
                break;
            case LogoutEvent e:
                Get<GameServerLogoutResultSignal>().Dispatch(e);
                break;
            case PingPongEvent e:
                Get<GameServerPingPongSignal>().Dispatch(e.Lag, e);
                break;
            // An update without names fails the pattern and raises nothing, so listeners can count
            // on at least one name. The spread hands them a collection of their own, apart from
            // the event's.
            case UserVariablesUpdateEvent { ChangedNames.Count: > 0 } e:
                Get<GameServerUserVariablesUpdateSignal>().Dispatch(e.User, [.. e.ChangedNames], e);
                break;
            case UserEnterRoomEvent e:
                Get<GameServerUserEnterRoomSignal>().Dispatch(e.Room, e.User, e);
                break;
            case UserExitRoomEvent e:
                Get<GameServerUserExitRoomSignal>().Dispatch(e.Room, e.User, e);
                break;
            case RoomJoinEvent e:
                Get<GameServerRoomJoinSignal>().Dispatch(e.Room, e);
                break;
            case RoomJoinErrorEvent e:
                Get<GameServerRoomJoinErrorSignal>().Dispatch(e.Code, e.Message, e);
                break;
            case RoomAddEvent e:
                Get<GameServerRoomAddSignal>().Dispatch(e.Room, e);
                break;
            case RoomRemoveEvent e:
                Get<GameServerRoomRemoveSignal>().Dispatch(e.Room, e);
                break;
            case RoomGroupSubscribeEvent e:
                Get<GameServerRoomGroupSubscribeSignal>().Dispatch(e.GroupId, e.Rooms, e);
                break;
            case RoomGroupSubscribeErrorEvent e:
                Get<GameServerRoomGroupSubscribeErrorSignal>().Dispatch(e.Code, e.Message, e);
                break;
            case RoomGroupUnsubscribeEvent e:
                Get<GameServerRoomGroupUnsubscribeSignal>().Dispatch(e.GroupId, e);
                break;
            case RoomGroupUnsubscribeErrorEvent e:
                Get<GameServerRoomGroupUnsubscribeErrorSignal>().Dispatch(e.Code, e.Message, e);
                break;
            // The same rule as for user variables: at least one name, and in a separate
            // collection.
            case RoomVariablesUpdateEvent { ChangedNames.Count: > 0 } e:
                Get<GameServerRoomVariablesUpdateSignal>().Dispatch(e.Room, [.. e.ChangedNames], e);
                break;
            case InvitationEvent e:
                Get<GameServerInvitationSignal>().Dispatch(e.Invitation, e);
                break;
            case InvitationReplyEvent e:
                // The reply goes out as a plain number, so listeners have to compare it with the
                // enum's numeric values; the last argument still holds the typed reply.
                Get<GameServerInvitationReplySignal>().Dispatch(e.Invitee, (int)e.Reply, e.Data, e);
                break;
            case InvitationReplyErrorEvent e:
                Get<GameServerInvitationReplyErrorSignal>().Dispatch(e.Code, e.Message, e);
                break;
            case AdminMessageEvent e:
                // Missing data becomes an empty object, so listeners need no null check on this
                // argument. The event in the last argument keeps its null.
                Get<GameServerAdminMessageSignal>().Dispatch(e.Sender, e.Message, e.Data ?? new(), e);
                break;
            case PrivateMessageEvent e:
                // Unlike with admin messages, missing data is passed on as null;
                // GameServerPrivateMessageCommand and PrivateChatMessageVO both accept that.
                Get<GameServerPrivateMessageSignal>().Dispatch(e.Sender, e.Message, e.Data, e);
                break;
            case PublicMessageEvent e:
                // A sender who is null or has an empty Name is replaced by the own user. As me can
                // be null too, listeners must still expect a line without a sender.
                Get<GameServerPublicMessageSignal>().Dispatch(e.Room, e.Sender is { Name: not "" } ? e.Sender : me, e.Message, e);
                break;
            case ExtensionResponseEvent e:
                // All extension answers share this signal. The command code has to stay the first
                // argument, because ExtensionResponseCommand.Takes compares that position to
                // decide whether a handler is for this answer.
                Get<GameServerExtensionResponseSignal>().Dispatch(e.Command, e.Params, e);
                break;
        }
    }

    private T Get<T>() => binder.Get<T>();
}
