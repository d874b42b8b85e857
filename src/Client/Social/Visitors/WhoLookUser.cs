/*
 * Holds one visitor as a record, which Parse fills from a server record, passing an empty string
 * as the fallback for each text.
 */
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Visitors;

/// <summary>Somebody who has looked at the own profile.</summary>
/// <param name="Name">The account id.</param>
public sealed record WhoLookUser(string Name, string ScreenName, string UserPhoto = "", bool Online = false, string Gender = "")
{
    /// <summary>
    /// Worked out from Gender at each read, so the two cannot disagree.
    /// </summary>
    public bool IsFemale => UserHelper.IsFemaleGender(Gender);

    public static WhoLookUser Parse(KeyValueObject record) => new(
        record.GetString(VisitorKeys.Visitor, ""),
        record.GetString(UserVariables.ScreenName, ""),
        record.GetString(UserVariables.Photo, ""),
        record.GetBool(VisitorKeys.IsOnline),
        record.GetString(UserVariables.Gender, ""));
}
