/*
 * Names the map entries that KeyValueCodec writes and reads as text, so the value of each constant
 * is part of the wire format. Renaming a constant changes nothing on the wire, but changing its
 * text leaves a peer with the old text unable to find the entry. The frame's type has no key here,
 * because Frame sends it ahead of the body.
 */
namespace Zelvendo.Protocol.Wire;

/// <summary>The keys of frame bodies, and of the room and user records inside them.</summary>
public static class Field
{
    public const string Version = "version";
    public const string DeviceKey = "deviceKey";
    public const string Connection = "connection";
    public const string Reason = "reason";
    public const string Name = "name";
    public const string Password = "password";
    public const string Zone = "zone";
    public const string Data = "data";
    public const string Code = "code";
    public const string Message = "message";
    public const string Command = "command";
    public const string Group = "group";
    public const string Room = "room";
    public const string Rooms = "rooms";
    public const string User = "user";
    public const string Users = "users";
    public const string Id = "id";
    public const string Privilege = "privilege";
    public const string Variables = "variables";
    public const string IsGame = "isGame";
    public const string MaxUsers = "maxUsers";
    public const string UserCount = "userCount";
    public const string SpectatorCount = "spectatorCount";
    public const string Seconds = "seconds";
    public const string Invitation = "invitation";
    public const string Reply = "reply";
}
