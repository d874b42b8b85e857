using static Zelvendo.Client.Frame.ZRManager;

namespace Zelvendo.Client.Social.Shop;

/// <summary>The sheet over the shop that leads to the store pages of the maker's games.</summary>
public sealed class OurGames : Node
{
    public OurGames()
    {
        var games = Enum.GetValues<GameIds>();
        GameButton = [.. games.Select(game => Buttons.Green(_("Git"), "forward").Compact())];
        var cards = new Node { Layout = new GridLayout(Columns: 3, new(0, 244), Gap: 14) }.With([.. games.Zip(GameButton, Card)]);
        AddAll(Panels.Scrim(), Dialog.Sheet(780, Labels.Title(_("Oyunlarımız")), OurGamesButton, cards));
    }

    /// <summary>Closes the sheet.</summary>
    public Button OurGamesButton { get; } = Buttons.Close();

    /// <summary>In the order of <see cref="GameIds"/>.</summary>
    public IReadOnlyList<Button> GameButton { get; }

    static Box Card(GameIds game, Button button) => new Box().AsPrizeCard(Finish.Steel).With(
        new Node().Grow().With(Art.Picture($"Shop/game-{game.ToString().ToLowerInvariant()}", 116)),
        Labels.Strong($"{game}", 22).Light().Centered(),
        button);
}
