namespace Zelvendo.Client.Session.Users;

/// <summary>The short profile that a list row shows.</summary>
public interface IBasicProfileInfo
{
    /// <summary>The account id.</summary>
    string? Id { get; }

    string? ScreenName { get; }

    string? Gender { get; }

    /// <summary>The file name of the profile picture.</summary>
    string? Photo { get; }

    /// <summary>The user's chips.</summary>
    int Points { get; }
}
