using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Rooms;

/// <summary>A lobby tier: a room group, the salon of the same name in it, and the stakes of its tables.</summary>
public sealed class Tier(TierDefinition definition, Room salon, int minEntry)
{
    public const string QuickPlayName = RoomKeys.QuickPlayTier;
    public const string StaffName = "adminVendo";

    /// <summary>The salon's variable that is true while its chat is open.</summary>
    public const string ChatStatusVariable = RoomKeys.ChatStatus;

    public string Name => definition.Name;

    public string Title => definition.Title;

    public int MinStake => definition.MinStake;

    public int MaxStake => definition.MaxStake;

    /// <summary>The chips that it takes to enter.</summary>
    public int MinEntry => minEntry;

    public Room Salon => salon;

    public RoomGroup Group => salon.Group;

    public bool IsForStaff => Name == StaffName;

    /// <summary>Why the user may not enter; null when the user may, or is inside already.</summary>
    public Text? RefusalFor(User user)
    {
        if (salon.Contains(user) || user.Table?.Group == Group)
            return null;
        if (IsForStaff)
            return Privileges.IsOP(user.PrivilegeId) ? null : RoomTexts.StaffOnly;
        if (user.Chips < MinEntry)
            return RoomTexts.TooFewChips.With(MinEntry);
        return salon.Users.Count >= salon.MaxUsers && !user.IsVip ? RoomTexts.SalonFull : null;
    }
}
