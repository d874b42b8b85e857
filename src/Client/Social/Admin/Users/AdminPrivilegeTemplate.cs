/*
 * Builds the privilege tab as a table with one selectable row per level and one column per right.
 * Build makes the toggles from Levels, and WithRights then adds the ticks to those same toggles.
 * The mediator later reads the chosen toggle's value as the level to grant.
 */
using Zelvendo.Client.Frame.Controls;
using static Zelvendo.Client.Social.Admin.AdminParts;

namespace Zelvendo.Client.Social.Admin.Users;

static class AdminPrivilegeTemplate
{
    /// <summary>
    /// Guest comes first, then every operator level in ascending order. The toggles are made in
    /// this order, and WithRights relies on it.
    /// </summary>
    static readonly int[] Levels =
        [Privileges.Guest, .. Enumerable.Sequence(Privileges.LowestOperator, Privileges.HighestOperator, step: 1)];

    static readonly (string Name, Func<int, bool> IsHeldBy)[] Rights =
    [
        ("Susturma", Privileges.CanMute),
        ("Atma", Privileges.CanKick),
        ("Ban", Privileges.CanBan),
        ("Puan verme", Privileges.CanSetChip),
        ("Hediye puan", Privileges.CanAddChip),
    ];

    public static AdminPrivilegeView Build() => new AdminPrivilegeView
    {
        UsernameInputField = NameField(),
        LevelToggleGroup = new(columns: 1, columnWidth: 816, [.. Levels.Select(Option)]),
        ApplyButton = Buttons.Green("Uygula", "check").Width(220),
    }.AsPage("Yetki", "Bir operatör yalnızca kendisinden düşük seviyedekilere işlem yapabilir.", view =>
    [
        view.UsernameInputField,
        Section(
            Layout.Row(gap: 10, new(8, 0)).With(
                Labels.Note("Seviye").Grow(), Cells(Rights.Select(right => Labels.Note(right.Name)))),
            Panels.Divider(),
            WithRights(view.LevelToggleGroup)).Grow(),
        Foot(view.ApplyButton),
    ]);

    /// <summary>
    /// The value is the bare level number as text, which the mediator parses back into an integer.
    /// </summary>
    static UIItemValue Option(int level) =>
        new(Privileges.IsOP(level) ? $"{Privileges.OPLevel(level)}. Seviye Operatör" : "Oyuncu (yetkisiz)", $"{level}");

    /// <summary>Makes the choice a table: each level's row ticks what the level may do.</summary>
    static OptionGroup WithRights(OptionGroup choice)
    {
        // Toggles and levels are paired by position, so sorting or filtering one alone would put
        // ticks on the wrong rows.
        foreach (var (toggle, level) in choice.Toggles.Zip(Levels))
            toggle.With(Layout.Spacer(), Cells(Rights.Select(right => Mark(right.IsHeldBy(level)))));
        return choice;
    }

    static Node Mark(bool isHeld) => isHeld ? Art.Icon("check", 24, Palette.Confirm) : Art.Icon("minus", 18, Palette.Line);

    /// <summary>
    /// The header and every row go through here, so equal 112-wide cells keep the columns aligned;
    /// five rights take 560 of the 816 column width.
    /// </summary>
    static Node Cells(IEnumerable<Node> contents) =>
        Layout.Row().With([.. contents.Select(content => Layout.Row(justify: Align.Center).Width(112).With(content))]);
}
