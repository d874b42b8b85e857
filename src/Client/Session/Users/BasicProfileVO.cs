/*
 * Holds a profile as plain values that Set replaces together, so one instance can be refilled;
 * until the first Set, the texts are null and Points is 0.
 */
namespace Zelvendo.Client.Session.Users;

/// <summary>A short profile made of plain values.</summary>
public sealed class BasicProfileVO : IBasicProfileInfo
{
    public string? Id { get; private set; }

    public string? ScreenName { get; private set; }

    public string? Gender { get; private set; }

    public string? Photo { get; private set; }

    public int Points { get; private set; }

    public BasicProfileVO Set(string? screenName, string? id, string? gender, string? photo, int points)
    {
        (ScreenName, Id, Gender, Photo, Points) = (screenName, id, gender, photo, points);
        return this;
    }
}
