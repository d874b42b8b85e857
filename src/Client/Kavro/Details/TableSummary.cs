/*
 * Shows four captioned figures of a table in a row. The constructor builds the row around labels
 * that start empty, and Show writes all four from a table's settings, so it may be called again
 * for another table.
 */
using System.Globalization;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Kavro.Details;

/// <summary>A table's stake, type, turn time and winning score, side by side in a well.</summary>
public sealed class TableSummary : Box
{
    public TableSummary()
    {
        (Color, Radius, Layout) = (Palette.Sand, 14, new RowLayout(Gap: 4, new(8, 10)));
        // The labels exist by now, because property initializers run before the constructor's
        // body.
        AddAll(
            Figure(_("M.Puanı"), BetText.Tinted(Palette.GoldInk)),
            Figure(_("Oyun Türü"), TypeText),
            Figure(_("Süre/sn"), TimeText),
            Figure(_("M.Skoru"), ScoreText));
    }

    public Label BetText { get; } = Value();

    public Label TypeText { get; } = Value();

    public Label TimeText { get; } = Value();

    public Label ScoreText { get; } = Value();

    public void Show(GameRoomSettingsHelper settings)
    {
        BetText.Text = settings.Points.ToCasual(full: false);
        TypeText.Text = settings.IsPairs ? _("Eşli") : _("Tekli");
        // A timer of 0 means no time limit and is shown as a word; 30 is shown as "30".
        TimeText.Text = settings.Timer == 0 ? _("Yok") : settings.Timer.ToString(CultureInfo.InvariantCulture);
        ScoreText.Text = settings.Score.ToString(CultureInfo.InvariantCulture);
    }

    static Label Value() => Labels.Strong(size: 22).Centered();

    /// <summary>
    /// Each figure is a column with the caption above its value, and grows to share the width of
    /// the row.
    /// </summary>
    static Node Figure(string caption, Label value) =>
        new Node { Layout = new ColumnLayout() }.Grow().With(Labels.Note(caption).Centered(), value);
}
