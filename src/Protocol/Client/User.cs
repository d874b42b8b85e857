namespace Zelvendo.Protocol.Client;

/// <summary>A player or robot as the client knows it. The client keeps it up to date while the two share a room.</summary>
/// <param name="id">The number by which private messages and invitations address the user; 0 for a stand-alone user.</param>
/// <param name="name">
/// The account id; a robot's holds <see cref="AccountKeys.RobotMark"/>. The name to show is the variable "screenName".
/// </param>
/// <param name="isItMe">Whether this is the logged-in user.</param>
public sealed class User(int id, string name, bool isItMe = false)
{
    public int Id { get; } = id;

    public string Name { get; } = name;

    public bool IsItMe { get; } = isItMe;

    /// <summary>See <see cref="Privileges"/>.</summary>
    public int PrivilegeId { get; set; }

    /// <summary>The user variables. Writing here changes the client's copy only.</summary>
    public KeyValueObject Variables { get; init; } = new();

    public override string ToString() => $"User {Name}";
}
