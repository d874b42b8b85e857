namespace Zelvendo.Protocol.Wire;

/// <summary>What a frame says. The numbers are on the wire; docs/protocol.md gives each frame's fields.</summary>
public enum FrameType : byte
{
    // Client to server.
    Hello = 1,
    Login = 2,
    Logout = 3,
    Ping = 4,
    Subscribe = 5,
    Unsubscribe = 6,
    Join = 7,
    Leave = 8,
    Invite = 9,
    AnswerInvitation = 10,

    // Both ways.
    Extension = 20,
    PublicMessage = 21,
    PrivateMessage = 22,
    AdminMessage = 23,

    // Server to client.
    Welcome = 40,
    Goodbye = 41,
    LoggedIn = 42,
    LoginError = 43,
    LoggedOut = 44,
    Pong = 45,
    Subscribed = 46,
    SubscribeError = 47,
    Unsubscribed = 48,
    UnsubscribeError = 49,
    Joined = 50,
    JoinError = 51,
    RoomAdded = 52,
    RoomRemoved = 53,
    RoomVariables = 54,
    RoomCount = 55,
    UserEntered = 56,
    UserExited = 57,
    UserVariables = 58,
    UserIntroduced = 59,
    Invitation = 60,
    InvitationAnswered = 61,
    InvitationError = 62,
}
