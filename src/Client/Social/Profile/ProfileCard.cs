/*
 * Lays out the player's card and fills it from two separate answers. The constructor builds the
 * tree with both VIP lines and the alert hidden; one Show overload takes the profile, the other
 * the VIP status, and they can come in either order because they write to different nodes.
 * UsernameText is left to the owner of the card, and RefusePicture runs a short animation that
 * locks the picture button meanwhile.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Profiles;

namespace Zelvendo.Client.Social.Profile;

/// <summary>Who the player is: picture, name, wealth and VIP mark. It stands beside the figures and the gifts alike.</summary>
public sealed class ProfileCard : Box
{
    /// <summary>
    /// The fade ends after 0.75 + 0.7 = 1.45 s, just before the rise does at 1.5 s, so the note is
    /// already invisible when it is switched off.
    /// </summary>
    const float NoteRise = 100, NoteRiseSeconds = 1.5f, NoteFadeDelay = 0.75f, NoteFadeSeconds = 0.7f;

    public ProfileCard()
    {
        (Color, BottomColor, Radius, SizeDelta) = (Palette.Steel, Palette.Night, 18, new(300, 0));
        Layout = new ColumnLayout(Gap: 12, new(20, 28, 20, 20));
        // ProfilePicture and VIPTimeLeftText are set by their initialisers before this body runs,
        // so they can be wrapped here.
        ProfilePictureButton = Buttons.Around(ProfilePicture);
        VIPInfo = Line(Art.Picture("Common/vip", 40, 40), Labels.Heading(_("VİP ÜYE")).Light()).Hidden();
        VIPOwnInfo = Line(VIPTimeLeftText).Hidden();
        ProfilePictureAlert = Panels.Pill("Common/vip", Labels.Strong(_("VIP Üyelik gerekli"), 17).Light()).Tinted(Palette.Night);
        AddAll(
            Line(
                Art.Picture("Common/glow", 280, 280).Tinted(Palette.LightGold.WithAlpha(0.35f)).Floating(),
                ProfilePictureButton,
                ProfilePictureAlert.Floating().Hidden()),
            UsernameText,
            VIPInfo,
            VIPOwnInfo,
            new Node().Grow(),
            Panels.Pill("Common/chip", ChipsText),
            Panels.Pill("Common/gem", GemsText));
    }

    public Avatar ProfilePicture { get; } = new(184, Palette.Paper);
    public Button ProfilePictureButton { get; }
    public Node ProfilePictureAlert { get; }
    public Label UsernameText { get; } = Labels.Strong(size: 26).Light().Centered().Height(36);
    public Label ChipsText { get; } = Labels.Strong(size: 22).Light();
    public Label GemsText { get; } = Labels.Strong(size: 22).Light();
    public Node VIPInfo { get; }
    public Node VIPOwnInfo { get; }
    public Label VIPTimeLeftText { get; } = Labels.Note().Light().Centered();

    public void Show(UserProfileVO profile)
    {
        ChipsText.Text = profile.Point.ToCasual(full: false);
        GemsText.Text = profile.Gem.ToCasual(full: false);
        VIPInfo.Active = profile.IsVip;
        // Set in both cases, so that the gold ring goes again when a later profile is no longer
        // VIP.
        ProfilePicture.Ring.StrokeColor = profile.IsVip ? Palette.Gold : Palette.Paper;
    }

    /// <summary>Shows until when the own membership lasts.</summary>
    public void Show(VIPStatusVO status)
    {
        VIPTimeLeftText.Text = _("VİP Üyelik Bitiş Tarihi: {0}", "\n" + status.Date);
        VIPOwnInfo.Active = status.Status;
    }

    /// <summary>Lets the note rise that only VIP members may enlarge the picture.</summary>
    public void RefusePicture()
    {
        // The previous run left the note transparent and raised, so both are reset. The button
        // stays locked until the rise ends, which keeps a second click from starting overlapping
        // animations.
        var note = ProfilePictureAlert;
        (ProfilePictureButton.Interactable, note.Active, note.Alpha, note.Position) = (false, true, 1, Vector2.Zero);
        note.FadeTo(0, NoteFadeSeconds).Delay(NoteFadeDelay);
        note.MoveYTo(NoteRise, NoteRiseSeconds)
            .OnComplete(() => (ProfilePictureButton.Interactable, note.Active) = (true, false));
    }

    static Node Line(params ReadOnlySpan<Node> content) =>
        new Node { Layout = new RowLayout(Gap: 8, Justify: Align.Center) }.With(content);
}
