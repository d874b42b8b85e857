namespace Zelvendo.Protocol;

/// <summary>How far a moderator has silenced a user: the values of the user variable "isSilent".</summary>
public enum MuteType
{
    None = 0,
    Room = 1,
    Everywhere = 2,
}
