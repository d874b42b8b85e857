namespace Zelvendo.Protocol;

/// <summary>The key of "$LC", a user's new level. Server and client read it from here alone.</summary>
public static class LevelKeys
{
    /// <summary>"$LC" from the server, to the user whose level has risen: the new level.</summary>
    public const string Level = "l";
}
