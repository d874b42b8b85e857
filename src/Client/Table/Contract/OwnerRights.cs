using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Table.Contract;

/// <summary>What the owner may do about free seats. At a quick-play table the server fills them itself.</summary>
public static class OwnerRights
{
    extension(IIngameModel model)
    {
        public bool MayInvite(Room table) => model.AmIOwner && !GameRoomHelper.IsQuickPlayName(table.Name);

        public bool MayCallRobots(Room table) =>
            model.MayInvite(table) && GameRoomHelper.Settings(table)?.ShowStartWithRobotButton == true;
    }
}
