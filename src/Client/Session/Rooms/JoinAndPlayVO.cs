namespace Zelvendo.Client.Session.Rooms;

/// <summary>A quick play or a table creation that waits until its tier is subscribed and its salon joined.</summary>
public sealed class JoinAndPlayVO
{
    /// <summary>The name of the tier.</summary>
    public string RoomName { get; init; } = "";

    /// <summary>The settings of the table to create.</summary>
    public KeyValueObject? Settings { get; init; }

    /// <summary>True for quick play, false for a table creation.</summary>
    public bool PlayNow { get; init; }

    public override string ToString() =>
        $"JoinAndPlayVO {{ RoomName: {RoomName}, PlayNow: {PlayNow}, Settings: {Settings is not null} }}";
}
