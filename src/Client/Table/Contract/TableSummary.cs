/*
 * Lays out four captioned figures for a table's settings as a grid and fills them from a room's
 * settings. The constructor builds the fixed parts around four label properties, and Show later
 * writes the values into those same labels, so it can run again for new settings.
 */
using System.Globalization;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Table.Contract;

/// <summary>A table's stake, type, turn time and winning score, side by side.</summary>
public sealed class TableSummary : Node
{
    const float Gap = 12;

    /// <param name="columns">Two for a narrow place.</param>
    public TableSummary(int columns = 4)
    {
        // Property initialisers run before the constructor's body, so the four labels already
        // exist when they are placed here.
        Node[] figures =
        [
            Figure(Art.Picture("Common/chip", 30, 30), BetText, _("M.Puanı")),
            Figure(Icon("friends"), TypeText, _("Oyun Türü")),
            Figure(Icon("clock"), TimeText, _("Süre/sn")),
            Figure(Icon("trophy"), ScoreText, _("M.Skoru")),
        ];
        Layout = new ColumnLayout(Gap);
        // With columns = 2, Chunk yields two rows of two figures; with the default 4, one row. It
        // throws if columns is below 1.
        foreach (var row in figures.Chunk(columns))
            Add(new Node { Layout = new RowLayout(Gap) }.With(row));
    }

    public Label BetText { get; } = Value();

    public Label TypeText { get; } = Value();

    public Label TimeText { get; } = Value();

    public Label ScoreText { get; } = Value();

    public void Show(GameRoomSettingsHelper settings)
    {
        BetText.Text = settings.Points.ToCasual(full: false);
        TypeText.Text = settings.IsPairs ? _("Eşli") : _("Tekli");
        // A timer of 0 is shown as the word for none instead of a number.
        TimeText.Text = settings.Timer == 0 ? _("Yok") : settings.Timer.ToString(CultureInfo.InvariantCulture);
        ScoreText.Text = settings.Score.ToString(CultureInfo.InvariantCulture);
    }

    static Label Value() => Labels.Strong(size: 24);

    static Node Icon(string name) => Art.Icon(name, 28, Palette.Teal);

    static Node Figure(Node picture, Label value, string caption) => Panels.Well(padding: 12, gap: 4).Grow().With(
        Labels.Note(caption).Centered(),
        new Node { Layout = new RowLayout(Gap: 8, Justify: Align.Center) }.With(picture, value));
}
