/*
 * Builds the two invitation toasts, one for a table in the salon and one for a friend's call. Both
 * methods hand their new view to Build, which lays the same header, text, time bar and answer
 * buttons on it; only the icon, the edge, the offset and the extra nodes differ.
 */
namespace Zelvendo.Client.Social.Invitations;

static class InvitationToastTemplates
{
    const float Padding = 24, UnderTopBar = -112, Rim = 3;

    [Template("Views/InviteRequestView")]
    public static InviteRequestView Table() => new InviteRequestView { SettingsContainer = Layout.Column() }
        .Set(view => Build(view, "invite", Anchor.Top, UnderTopBar, view.SettingsContainer));

    [Template("Views/InviteMyFriendRequestView")]
    public static InviteMyFriendRequestView Friend() => new InviteMyFriendRequestView()
        .Set(view => Build(view, "friends", Anchor.Left, 0));

    /// <summary>
    /// Details go between the text and the time bar; Friend passes none. The paper is 386 + 2 * 24
    /// = 434 wide, so the column's side padding leaves exactly the bar's 386.
    /// </summary>
    static void Build(InvitationToast view, string icon, Vector2 edge, float y, params Node[] details)
    {
        view.Fill(new(Padding, 0)).With(
            Panels.Paper(padding: 0, gap: 0).Width(AnswerBar.FullWidth + 2 * Padding).At(edge, 0, y).With(
                Panels.Header(height: 64, radius: 20).With(Art.Icon(icon, 30, Palette.LightGold), view.UsernameText.Grow()),
                Layout.Column(gap: 16, padding: new(Padding, 16, Padding, Padding)).With(view.InfoText).With(details).With(
                    view.AnswerBar,
                    Layout.Row(gap: 16).With(view.DeclineButton.Grow(), view.AcceptButton.Grow())),
                Outline()));
    }

    /// <summary>Tells the toast from the paper panels that it may lie on.</summary>
    static Box Outline() =>
        new Box { Color = Color.Clear, Radius = 22, StrokeWidth = Rim + 1, StrokeColor = Palette.Gold }.Fill(-Rim);
}
