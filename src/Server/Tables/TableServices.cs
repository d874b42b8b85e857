using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Tables.Games;
using Zelvendo.Server.Tables.Stakes;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables;

/// <summary>The services that every table works with.</summary>
public sealed record TableServices(
    GameLoop Loop,
    RoomDirectory Rooms,
    RobotUsers Robots,
    IDealer Dealer,
    Settlement Settlement,
    TableSettings Settings,
    PaceSettings Pace) : IService;
