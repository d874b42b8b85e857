using Zelvendo.Client.Kavro.CardTable;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro;

/// <summary>The card table: the spots on which cards lie, drawn over the table screen's felt and seats.</summary>
public sealed class IngameView : View
{
    public required KavroEffect KavroAnimator { get; init; }

    /// <summary>The own hand.</summary>
    public required Node BottomCardContainer { get; init; }

    public required Node RightCardContainer { get; init; }

    public required Node TopCardContainer { get; init; }

    public required Node LeftCardContainer { get; init; }

    /// <summary>The pile.</summary>
    public required Node CenterCardContainer { get; init; }

    /// <summary>The deck.</summary>
    public required Node Dealer { get; init; }

    /// <summary>What the own side has taken.</summary>
    public required CardStack BottomCardStack { get; init; }

    /// <summary>What the opponent has taken, at a table of two.</summary>
    public required CardStack TopCardStack { get; init; }

    /// <summary>What the other pair has taken, at a table of four.</summary>
    public required CardStack RightCardStack { get; init; }

    public required Func<CardView> CardTemplate { get; init; }

    /// <summary>A new card that is nowhere yet; face down for 0.</summary>
    public CardView CreateCard(int value) => CardTemplate().Showing(value);

    /// <summary>Where a seat's cards come from and go to; the pile for no seat.</summary>
    public Node ContainerOf(IngamePlayerPosition position) => position switch
    {
        IngamePlayerPosition.Bottom => BottomCardContainer,
        IngamePlayerPosition.Right => RightCardContainer,
        IngamePlayerPosition.Top => TopCardContainer,
        IngamePlayerPosition.Left => LeftCardContainer,
        _ => CenterCardContainer,
    };

    /// <summary>The stack of the side to which a seat belongs.</summary>
    public CardStack StackOf(IngamePlayerPosition position, int seats) => position switch
    {
        IngamePlayerPosition.Left or IngamePlayerPosition.Right => RightCardStack,
        IngamePlayerPosition.Top when seats == 2 => TopCardStack,
        _ => BottomCardStack,
    };
}
