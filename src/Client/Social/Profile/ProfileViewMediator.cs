/*
 * Runs the profile popup for a known user or for a mere visitor of the own profile. OnRegister
 * picks the parts to show, wires the buttons, subscribes to changes, then loads the picture and
 * the profile. Refresh blanks the figures and locks the relation buttons until RequestProfile is
 * answered by Show, or by Unavailable, which closes the popup. The last answer stays in the
 * profile field, which the block, friendship and chat actions read.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Gifts;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Social.Visitors;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Social.Profile;

public sealed class ProfileViewMediator : ScreenMediator<ProfileView>
{
    const int LeastPictureWidth = 500;
    const float PictureMargin = 48;
    const float ChatHandOverSeconds = 0.1f;

    /// <summary>
    /// Null until the first answer. Refresh does not reset it, but locks the buttons that depend on
    /// it.
    /// </summary>
    UserProfileVO? profile;

    [Inject] public required InjectionBinder InjectionBinder { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IUserProfileService UserProfileService { get; init; }
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }
    [Inject] public required GameServerUserVariablesUpdateSignal GameServerUserVariablesUpdate { get; init; }
    [Inject] public required UserBlockedSignal UserBlocked { get; init; }
    [Inject] public required VIPStatusReceivedSignal VIPStatusReceived { get; init; }

    User? Me => GameServerService.Me;

    /// <summary>
    /// Goes by account id, so it also works when only WhoLookUser is set.
    /// </summary>
    bool IsMe => GameServerService.IsItMe(View.UserId);

    string ScreenName => UserHelper.ScreenName(View.User) ?? View.WhoLookUser?.ScreenName ?? "";

    public override void OnRegister()
    {
        // With nobody to show, the popup closes before anything is wired or requested.
        if (View is { User: null, WhoLookUser: null })
        {
            Close();
            return;
        }

        (View.ProfilePanel.Active, View.GiftPanel.Active) = (!View.Gift, View.Gift);
        (View.Right.Active, View.RightMe.Active) = (!IsMe, IsMe);
        View.SendGiftButton.Interactable = View.ReportButton.Interactable = !IsMe;
        View.BlockButton.Active = View.ReportButton.Active = !IsMe;
        // Needs a real User, so it stays hidden for someone known only as a visitor. The player
        // must be an operator and also be allowed to modify this user.
        View.AdminPanelButton.Active =
            View.User is not null && PrivilegeCapabilities.IsOP(Me) && PrivilegeCapabilities.CanModifyUser(Me, View.User);
        WireButtons();
        Play(Sounds.Click);

        Listen(UserBlocked, OnRelationChanged);
        Listen(GameServerUserVariablesUpdate, OnUserVariablesUpdate);
        if (IsMe)
        {
            // Subscribed before the request, so that the answer cannot be missed. The status
            // concerns the own membership and is therefore asked for in the own profile alone.
            Listen(VIPStatusReceived, View.Card.Show);
            UserProfileService.RequestVIPStatus();
        }

        LoadPicture();
        Refresh();
        // Gift mode loads the profile as well, because the card stands beside the gifts too.
        if (View.Gift)
            InjectionBinder.Create<GiftPage>().Attach(this);
    }

    void WireButtons()
    {
        OnClick(View.BackButton, Close);
        OnClick(View.OverlayButton, Close);
        OnClick(View.CloseButton, Close);
        OnClick(View.Card.ProfilePictureButton, OnPictureClicked);
        OnClick(View.ProfilePictureOverlay, () => View.ProfilePictureOverlay.Active = false);
        OnClick(View.ReportButton, () => ViewManagerService.Create<ReportView>());
        OnClick(View.BlockButton, ConfirmBlock);
        OnClick(View.AddFriendButton, ConfirmFriendship);
        OnClick(View.ChatButton, OpenChat);
        OnClick(View.AdminPanelButton, OpenAdminPanel);
        OnClick(View.WhoLookButton, OnWhoLookClicked);
        OnClick(View.SendGiftButton, () => OpenShop(View.UserId, ScreenName));
    }

    void OnUserVariablesUpdate(User user, string[] changed, ClientEvent raised)
    {
        if (user.Name != View.UserId)
            return;

        // A player opened as a visitor gets a User here, which lets ShowRelation enable the
        // friend, block and chat buttons once the profile arrives.
        View.User = user;
        Refresh();
    }

    /// <summary>The signal says only that a friendship or a block has changed, not how.</summary>
    void OnRelationChanged(string id, int flag)
    {
        // Without a User those buttons are locked anyway, so a changed relation needs no new
        // request.
        if (id == View.User?.Name)
            RequestProfile();
    }

    void Refresh()
    {
        View.Card.UsernameText.Text = ScreenName;
        View.Figures.Clear();
        // Locks the relation buttons, so that no click acts on the old record while the new one is
        // on its way.
        ShowRelation(null);
        RequestProfile();
    }

    void RequestProfile() => Await(UserProfileService.Get(View.UserId), Show, Unavailable);

    /// <summary>An empty profile tells nothing: the player reads why, and the popup goes.</summary>
    void Unavailable(Exception error)
    {
        ShowAlert.Dispatch(AlertVO.Notice(error.Message));
        Close();
    }

    void Show(UserProfileVO record)
    {
        profile = record;
        // Operators see the name from the record instead of the one from UserHelper or the visitor
        // entry.
        if (PrivilegeCapabilities.IsOP(Me))
            View.Card.UsernameText.Text = record.ScreenName ?? "";
        View.Card.Show(record);
        View.Figures.Show(record);
        View.WhoLookCountText.Text = record.WhoLookCount ?? "";
        // The count is text: "0" locks the button, while a missing count leaves it usable.
        View.WhoLookButton.Interactable = record.WhoLookCount != "0";
        ShowRelation(record);
    }

    void ShowRelation(UserProfileVO? record)
    {
        View.AddFriendButton.Text = record is { IsFriend: true } ? _("Arkadaşı Sil") : _("Arkadaş Ekle");
        View.BlockButton.Text = record is { IsBlocked: true } ? _("Engeli Aç") : _("Engelle");
        // Requires a loaded record, a real User and somebody else's profile. Until then the labels
        // read as for a stranger.
        View.AddFriendButton.Interactable = View.BlockButton.Interactable = View.ChatButton.Interactable =
            record is not null && View.User is not null && !IsMe;
    }

    void LoadPicture()
    {
        var avatar = View.Card.ProfilePicture;
        // A visitor has no User to load from, so the picture comes from the fields of the visitor
        // entry. If both are set, User wins.
        var picture = View is { User: null, WhoLookUser: { } visitor }
            ? avatar.Load(ProfilePictureService, visitor.Name, visitor.UserPhoto, visitor.Gender, thumb: true)
            : avatar.Load(ProfilePictureService, View.User);
        // Null means there is no picture to wait for; the big image then stays empty and
        // OnPictureClicked opens nothing.
        if (picture is not null)
            Await(picture, PlaceBigPicture);
    }

    void PlaceBigPicture(Sprite picture)
    {
        // Narrow pictures are widened to 500 in proportion: 200 x 300 becomes 500 x 750. The
        // result is then limited to the size of the view less the margin.
        var size = picture.Size.X < LeastPictureWidth
            ? new(LeastPictureWidth, MathF.Floor(picture.Size.Y * LeastPictureWidth / picture.Size.X))
            : picture.Size;
        View.ProfilePictureBig.Sprite = picture;
        View.ProfilePictureBig.SizeDelta = Vector2.Min(size, View.Size - new Vector2(PictureMargin));
    }

    void OnPictureClicked()
    {
        // What counts is the VIP state of the player looking, not of the one shown. The overlay
        // opens only once the big picture has arrived.
        if (UserHelper.IsVIP(Me))
            View.ProfilePictureOverlay.Active = View.ProfilePictureBig.Sprite is not null;
        else
            View.Card.RefusePicture();
    }

    void ConfirmBlock()
    {
        // The state is fixed when the question is put, so a yes does what the text asked even if
        // the profile changes meanwhile. The name is escaped because markup in it would otherwise
        // act on the question.
        var (blocked, name) = (profile is { IsBlocked: true }, RichText.Escape(ScreenName));
        Confirm(
            blocked
                ? _("{0} isimli kişinin engelini kaldırmak istediğinize emin misiniz?", name)
                : _("{0} isimli kişiyi engellemek istediğinize emin misiniz?", name),
            () => UserProfileService.Block(View.UserId, !blocked));
    }

    void ConfirmFriendship()
    {
        var (isFriend, name) = (profile is { IsFriend: true }, RichText.Escape(ScreenName));
        Confirm(
            isFriend
                ? _("{0} isimli kişiyi arkadaşlıktan çıkarmak istediğinize emin misiniz?", name)
                : _("{0} isimli kişiyi arkadaş olarak eklemek istediğinize emin misiniz?", name),
            () =>
            {
                UserProfileService.AddFriend(View.UserId, !isFriend);
                // Asks for the profile at once, whereas ConfirmBlock leaves that to the
                // UserBlocked signal.
                RequestProfile();
            });
    }

    void Confirm(string question, Action onYes) =>
        ShowAlert.Dispatch(new(question, AlertButtonVO.Green(_("EVET"), onYes), AlertButtonVO.Red(_("HAYIR"))));

    void OpenChat()
    {
        Close();
        // Chat needs both the user and a loaded profile. They are held in locals, so the delayed
        // call below does not depend on the closed popup.
        if (View.User is not { } user || profile is not { } record
            || ViewManagerService.Get<PrivateChatView>(createIfNotExists: true) is not { } window)
            return;

        // A window made just now hears its signal only from its first frame on, so it is told once more.
        window.OpenWithUser(user, record);
        window.After(ChatHandOverSeconds, () => window.OpenWithUser(user, record));
    }

    void OpenAdminPanel()
    {
        // Checked again at the click, since the player's rights may have changed since OnRegister;
        // if they are gone, the button goes too.
        if (PrivilegeCapabilities.IsOP(Me))
            View.Add(View.AdminPanelTemplate()).User = View.User;
        else
            View.AdminPanelButton.Active = false;
    }

    void OnWhoLookClicked()
    {
        if (UserHelper.IsVIP(Me))
        {
            ViewManagerService.Get<WhoLookView>(createIfNotExists: true);
            return;
        }

        ShowAlert.Dispatch(AlertVO.VipRequired(() => OpenShop("", "")));
    }

    void OpenShop(string userId, string screenName) => InFront(ViewManagerService.OpenShop(userId, screenName));

    /// <summary>Keeps a dialog in front of this one, which may itself have been raised above the usual layer.</summary>
    void InFront(View? dialog)
    {
        // Raises a lower dialog to the same order and leaves a higher one alone. Null means that
        // no dialog was opened.
        if (dialog is not null && dialog.SortingOrder < View.SortingOrder)
            dialog.SortingOrder = View.SortingOrder;
    }
}
