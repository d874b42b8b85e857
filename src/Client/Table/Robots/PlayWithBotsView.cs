using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Robots;

/// <summary>Offers to fill the free seats of a waiting table with invited players or with robots.</summary>
public sealed class PlayWithBotsView : FeltView
{
    public required Blips Blips { get; init; }

    /// <summary>Opens the invitations, and leaves the panel open.</summary>
    public required Button CloseButton { get; init; }
    public required Button StartButton { get; init; }
}
