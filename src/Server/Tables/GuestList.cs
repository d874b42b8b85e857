using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables;

/// <summary>Who has been invited to a table and who has been thrown out of it. The later of the two holds.</summary>
public sealed class GuestList
{
    private readonly Dictionary<int, bool> _isWelcome = [];

    /// <summary>Lets the account watch and sit down whatever the table's switches say.</summary>
    public void Invite(int accountId) => _isWelcome[accountId] = true;

    public void Bar(int accountId) => _isWelcome[accountId] = false;

    public bool IsInvited(User user) => _isWelcome.GetValueOrDefault(user.Id, false);

    public bool IsBarred(User user) => !_isWelcome.GetValueOrDefault(user.Id, true);
}
