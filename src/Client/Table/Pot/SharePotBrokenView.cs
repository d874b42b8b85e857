using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Pot;

/// <summary>Offers a player of the social network to share the pot that they broke. It goes with the next countdown.</summary>
public sealed class SharePotBrokenView : FeltView
{
    public required Button ShareButton { get; init; }

    /// <summary>The button's picture, which each language's catalogue names.</summary>
    public required SpriteManager ShareImage { get; init; }
}
