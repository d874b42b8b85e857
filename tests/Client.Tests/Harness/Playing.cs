using Zelvendo.Client.Kavro;
using Zelvendo.Client.Kavro.CardTable;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Tests.Harness;

/// <summary>Playing cards as a player does: by looking at the card table and tapping.</summary>
public static class Playing
{
    /// <summary>Long enough for a deal, and for three robots to move.</summary>
    const float TurnLimit = 60;

    extension(TestGame game)
    {
        /// <summary>The card table, or none away from a table.</summary>
        public IngameView? CardTable =>
            game.Stage.Root.Children.OfType<KavroBootstrap>().Single().Canvas.Children.OfType<IngameView>().SingleOrDefault();

        /// <summary>The cards in the own hand, from left to right.</summary>
        public List<CardView> Hand => [.. game.CardTable?.BottomCardContainer.Children.OfType<CardView>() ?? []];

        /// <summary>Whether the card table has shown everything that the server has said.</summary>
        public bool IsTableAtRest => game.CardTable?.Mediator is IngameViewMediator { IsAtRest: true };

        public bool IsMyTurn => game.IsTableAtRest && game.Hand.Count > 0
            && game.Get<IIngameModel>() is { AmISpectator: false } table && table.ActiveSlot == table.Slot;

        public void WaitForMyTurn() => game.RunUntil(() => game.IsMyTurn, TurnLimit, "the own turn");

        /// <summary>Waits for the own turn and plays a card of the hand with two taps. Returns the card's number.</summary>
        public int PlayTurn(int index = 0)
        {
            game.WaitForMyTurn();
            var card = game.Hand[index];
            if (!card.Clicked)
                game.Click(card);
            game.Click(card);
            return card.Card.Value;
        }

        /// <summary>Asks for the game's break from the table's menu, and says yes to the question.</summary>
        public void TakeBreak(Client.Table.Screen.IngameView table)
        {
            game.Click(table.DropdownButton);
            game.Click(table.BreakButton);
            game.Click("Evet");
        }

        /// <summary>Plays the first card of the hand at every own turn until the condition holds.</summary>
        /// <param name="atRest">Called each time that the card table comes to rest.</param>
        public void PlayUntil(Func<bool> condition, Action? atRest = null, float limit = 1800)
        {
            var wasAtRest = false;
            game.RunUntil(limit: limit, what: "the game to get there", condition: () =>
            {
                if (game.IsTableAtRest && !wasAtRest)
                    atRest?.Invoke();
                if (condition())
                    return true;

                if (game.IsMyTurn)
                    game.PlayTurn();
                wasAtRest = game.IsTableAtRest;
                return false;
            });
        }
    }
}
