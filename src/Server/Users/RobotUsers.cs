using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Users;

/// <summary>Makes the room users that stand for robots.</summary>
public sealed class RobotUsers(GameLoop loop) : IService
{
    private int _made;

    /// <summary>A user with a name of its own and all the variables of a player. It has no account.</summary>
    public User Create(string screenName, string gender, int chips)
    {
        var number = ++_made;
        var variables = new Account { ScreenName = screenName, Gender = gender, Chips = chips }.ToVariables(loop.Now);
        variables[Variable.RoomName] = "";
        return new User(-number, $"{number}{User.RobotMark}", variables);
    }
}
