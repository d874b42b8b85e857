/*
 * Shows a player's level, game record, friends and country as rows of tiles. The constructor
 * places the labels once, and later calls just change their texts: Clear blanks them while a
 * profile is awaited, Show fills them and leaves the level to ShowLevel. The level bar stays
 * hidden until the first profile arrives.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Profiles;

namespace Zelvendo.Client.Social.Profile;

/// <summary>The player's level and record.</summary>
public sealed class ProfileFigures : Node
{
    public ProfileFigures()
    {
        Layout = new ColumnLayout(Gap: 12);
        // CompleteBar lies inside the bar as its filled part; ShowLevel sets how far it reaches.
        LevelBar = new Box { Color = Palette.Sand, Radius = Box.Round }.Height(20).With(CompleteBar.Fill(3)).Hidden();
        LevelDetails = Panels.Paper(padding: 20, gap: 8, radius: 16).Tinted(Palette.Night)
            .With(Labels.Heading(_("Seviye")).Light(), LevelDetailText);
        AddAll(
            Row(
                Art.Picture("Common/level", 72, 72).With(LevelText),
                new Node { Layout = new ColumnLayout(Gap: 6) }.Grow().With(Labels.Heading(_("Seviye")), LevelBar),
                LevelButton),
            Row(
                Tile("trophy", _("Kazandığı Oyun"), WinCountText),
                Tile("cards", _("Toplam Oyun Sayısı"), TotalGameCountText),
                Tile("star", _("Başarı Oranı"), SuccessAvarageText)).Grow(),
            Row(
                Tile(Art.Picture("Table/pot-cracked", 60, 50), _("Kırdığı Çanak Sayısı"), PotCountText),
                Tile(Art.Picture("Table/pot-broken", 60, 50), _("Kırdığı En Büyük Çanak"), BiggestPotText)).Grow(),
            Row(Tile("friends", _("Arkadaş Sayısı"), FriendCountText), Tile("globe", _("Ülke"), CountryText)).Grow(),
            LevelDetails.At(Anchor.TopRight, 0, -68).Floating().Hidden());
        // The same button opens and closes the explanation.
        LevelButton.Clicked += () => LevelDetails.Active = !LevelDetails.Active;
    }

    public Node LevelBar { get; }
    public Box CompleteBar { get; } = new() { Color = Finish.Gold.Top, BottomColor = Finish.Gold.Bottom, Radius = Box.Round };
    public Button LevelButton { get; } = Buttons.Icon("info", size: 48);
    public Node LevelDetails { get; }
    public Label LevelDetailText { get; } = Labels.Body(size: 18).Light();
    public Label LevelText { get; } = Labels.Strong(size: 24).Light().Centered().Sized(40, 34);
    public Label WinCountText { get; } = Figure();
    public Label TotalGameCountText { get; } = Figure();
    public Label SuccessAvarageText { get; } = Figure();
    public Label PotCountText { get; } = Figure();
    public Label BiggestPotText { get; } = Figure();
    public Label FriendCountText { get; } = Figure();
    public Label CountryText { get; } = Figure();

    /// <summary>
    /// Leaves the bar and LevelDetailText as they are; the next Show overwrites both.
    /// </summary>
    public void Clear() => LevelText.Text = WinCountText.Text = TotalGameCountText.Text = SuccessAvarageText.Text =
        PotCountText.Text = BiggestPotText.Text = FriendCountText.Text = CountryText.Text = "";

    public void Show(UserProfileVO profile)
    {
        ShowLevel(profile);
        WinCountText.Text = profile.WonGames.ToCasual(full: false);
        TotalGameCountText.Text = profile.PlayedGames.ToCasual(full: false);
        // Rounded up to a whole percent: 1 win in 3 games gives 33.3 and shows 34, and 1 in 1000
        // shows 1. The factor 100f keeps the division from being an integer one, and a player
        // without games gets 0 instead of a division by zero.
        var percentWon = profile.PlayedGames < 1 ? 0 : MathF.Ceiling(profile.WonGames * 100f / profile.PlayedGames);
        SuccessAvarageText.Text = _("%{0}", percentWon);
        PotCountText.Text = profile.CanakCount.ToCasual(full: false);
        BiggestPotText.Text = profile.HighestCanak.ToCasual(full: false);
        FriendCountText.Text = profile.FriendsCount.ToCasual(full: false);
        CountryText.Text = profile.Country ?? "";
    }

    /// <summary>
    /// Static, so that the property initialisers above can call it.
    /// </summary>
    static Label Figure() => Labels.Strong(size: 28).Height(38);

    static Node Row(params ReadOnlySpan<Node> content) => new Node { Layout = new RowLayout(Gap: 12) }.With(content);

    /// <summary>
    /// Puts the icon on a round teal ground and hands it to the overload below, which takes a
    /// finished picture.
    /// </summary>
    static Node Tile(string icon, string caption, Label figure) =>
        Tile(new Box { Color = Palette.Teal, Radius = Box.Round }.Sized(48).With(Art.Icon(icon)), caption, figure);

    /// <summary>
    /// Takes the label itself, not its text, so that Show can change the figure later without
    /// touching the tile.
    /// </summary>
    static Node Tile(Node picture, string caption, Label figure) => new Node().AsRow(height: 92).Grow()
        .With(picture, new Node { Layout = new ColumnLayout() }.Grow().With(figure, Labels.Note(caption)));

    void ShowLevel(UserProfileVO profile)
    {
        // Declared float so that the share below keeps its fraction. For a level from 100 to 300
        // points and a player at 150, the span is 200 and the fill 50 / 200 = 0.25. A span of zero
        // or less gives an empty bar, and points outside the level are held to 0 or 1.
        float span = profile.NextLevelPoint - profile.CurruntLevelPoint;
        var fill = span > 0 ? Math.Clamp((profile.MyLevelPoint - profile.CurruntLevelPoint) / span, 0, 1) : 0;

        // Narrowed instead of scaled, so that its ends stay round.
        (CompleteBar.AnchorMax, CompleteBar.Active, LevelBar.Active) = (new(fill, 1), fill > 0, true);
        LevelText.Text = $"{profile.Level}";
        // Counts from the player's own points, not from the start of the level: 300 - 150 = 150 in
        // the example above.
        LevelDetailText.Text = _(
            "Oynanılan her oyun +1 puan.\nKazanılan her oyun +3 puan.\nKırılan her çanak +10 puan.\n" +
            "Bir sonraki seviye için {0} puan gerekiyor.",
            (profile.NextLevelPoint - profile.MyLevelPoint).ToCasual(full: true));
    }
}
