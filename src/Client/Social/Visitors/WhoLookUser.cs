using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Visitors;

/// <summary>Somebody who has looked at the own profile.</summary>
/// <param name="Name">The account id.</param>
public sealed record WhoLookUser(string Name, string ScreenName, string UserPhoto = "", bool Online = false, string Gender = "")
{
    public bool IsFemale => UserHelper.IsFemaleGender(Gender);

    public static WhoLookUser Parse(KeyValueObject record) => new(
        record.GetString("looker_id", ""),
        record.GetString("screenName", ""),
        record.GetString("userPhoto", ""),
        record.GetBool("online"),
        record.GetString("Gender", ""));
}
