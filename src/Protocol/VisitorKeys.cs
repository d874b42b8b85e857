namespace Zelvendo.Protocol;

/// <summary>
/// The keys of "$WLMP", the visitors of the own profile. A visitor's record has the screen name, the picture and the gender
/// under the names of the user variables (<see cref="UserVariables.ScreenName"/>, <see cref="UserVariables.Photo"/>,
/// <see cref="UserVariables.Gender"/>) and the keys below. Server and client read them from here alone.
/// </summary>
public static class VisitorKeys
{
    /// <summary>"$WLMP" from the server: the visitors' records, the latest first.</summary>
    public const string List = "l";

    /// <summary>The visitor's account id.</summary>
    public const string Visitor = "looker_id";

    /// <summary>Whether the visitor is online.</summary>
    public const string IsOnline = "online";
}
