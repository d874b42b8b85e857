using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Web;

static class VipBadges
{
    /// <summary>Which of the two badges a user wears. A VIP member of no stated gender wears neither.</summary>
    public static (bool Male, bool Female) Of(User? user) =>
        UserHelper.IsVIP(user) ? (UserHelper.Gender(user) is "m" or "M", UserHelper.IsFemale(user)) : (false, false);
}
