/*
 * Runs the operator's panel on one player. OnRegister reads View.User, so the user must be set by
 * then; it shows the sections the operator has rights to and wires the controls. A press passes
 * through Wire, which checks the right again, then an action method, then Confirm, and the service
 * is called from the Yes handler. The two chat switches share one mute level, which ShowSilence
 * turns into their positions.
 */
using Zelvendo.Client.Frame.Controls;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Admin.Bans;
using Zelvendo.Engine.Text;
using static Zelvendo.Client.Session.Admin.PrivilegeCapabilities;

namespace Zelvendo.Client.Social.Admin.Panel;

public sealed class ProfileAdminPanelViewMediator : ScreenMediator<ProfileAdminPanelView>
{
    /// <summary>
    /// Used in the texts and in the check of SetChips. The service calls carry no amount, so a
    /// change here doesn't reach them.
    /// </summary>
    const int ChipGrant = 20_000;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IProfileAdminService ProfileAdminService { get; init; }

    User? Me => GameServerService.Me;

    /// <summary>
    /// Escaped for the questions, where markup in a name would otherwise be read as formatting.
    /// </summary>
    string ScreenName => RichText.Escape(UserHelper.ScreenName(View.User) ?? "");

    public override void OnRegister()
    {
        View.TitleText.Text = UserHelper.ScreenName(View.User) ?? "";
        (View.ContainerChat.Active, View.ContainerKick.Active) = (CanMute(Me), CanKick(Me));
        (View.ContainerChipAdd.Active, View.ContainerChipSet.Active) = (CanAddChip(Me), CanSetChip(Me));
        // The row is hidden when neither half is allowed, so that no empty container stays.
        View.ContainerChatKick.Active = CanMute(Me) || CanKick(Me);
        View.ContainerChip.Active = CanAddChip(Me) || CanSetChip(Me);
        View.ContainerBan.Active = CanBan(Me);
        ShowSilence((MuteType)UserHelper.SilenceLevel(View.User));

        OnClick(View.CloseButton, Close);
        Wire(View.KickButton, CanKick, Kick);
        Wire(View.BlockRoomChatSwitcher, CanMute, ToggleRoomSilence);
        Wire(View.BlockAllChatSwitcher, CanMute, ToggleFullSilence);
        Wire(View.ChipsAddButton, CanAddChip, AddChips);
        Wire(View.ChipsSetButton, CanSetChip, SetChips);
        Wire(View.BanButton, CanBan, Ban);
    }

    /// <summary>The right is checked at each press, since it can be withdrawn while the panel is open.</summary>
    void Wire(Button button, Func<User?, bool> hasRight, Action<User> action) => OnClick(button, () =>
    {
        if (hasRight(Me) && View.User is { } user)
            action(user);
        else
            PutBack(button as UISwitcher);
    });

    void Kick(User user) => Confirm(
        _("{0} isimli oyuncuyu sistemden atmak istediğinize emin misiniz?", ScreenName), () => ProfileAdminService.Kick(user));

    void ToggleRoomSilence(User user) => Confirm(
        _("{0} isimli oyuncunun oda sohbeti ayarını değiştirmek istediğinize emin misiniz?", ScreenName),
        () => Mute(user, UserHelper.IsChatRoomSilenced(user) ? MuteType.None : MuteType.Room),
        () => PutBack(View.BlockRoomChatSwitcher));

    /// <summary>
    /// A player silenced everywhere goes to None, not back to Room, so lifting the full silence
    /// lifts the room's too.
    /// </summary>
    void ToggleFullSilence(User user) => Confirm(
        _("{0} isimli oyuncunun tüm sohbetlerinin ayarını değiştirmek istediğinize emin misiniz?", ScreenName),
        () => Mute(user, UserHelper.IsChatAllSilenced(user) ? MuteType.None : MuteType.Everywhere),
        () => PutBack(View.BlockAllChatSwitcher));

    /// <summary>
    /// A switch has already flipped when its handler runs, so a refusal flips it back. Null comes
    /// from Wire for a button that is no switch, and is ignored.
    /// </summary>
    static void PutBack(UISwitcher? switcher) => switcher?.Checked = !switcher.Checked;

    void Mute(User user, MuteType type)
    {
        ShowSilence(type);
        ProfileAdminService.Mute(user, type);
    }

    void ShowSilence(MuteType type)
    {
        View.BlockRoomChatSwitcher.Checked = type is MuteType.Room or MuteType.Everywhere;
        // Silence everywhere includes the room, so the room switch shows as on and is locked until
        // the full silence is lifted.
        View.BlockRoomChatSwitcher.Interactable = type != MuteType.Everywhere;
        View.BlockAllChatSwitcher.Checked = type == MuteType.Everywhere;
    }

    void AddChips(User user) => Confirm(
        _("{0} isimli oyuncuya {1} chip eklemek istediğinize emin misiniz?", ScreenName, ChipGrant.ToCasual(full: false)),
        () => ProfileAdminService.AddChip(user));

    void SetChips(User user)
    {
        var chips = UserHelper.Points(user);
        // Setting may raise a balance but not lower it: 19,999 leads to the question, while 20,000
        // or more gives a notice and no request.
        if (chips >= ChipGrant)
        {
            var notice = _("{0} isimli oyuncunun chipi zaten {1}!", ScreenName, chips.ToCasual(full: false));
            ShowAlert.Dispatch(new(notice, AlertButtonVO.Red(_("Hayır"))));
            return;
        }

        Confirm(
            _("{0} isimli oyuncunun chipini {1} yapmak istediğinize emin misiniz?", ScreenName, ChipGrant.ToCasual(full: false)),
            () => ProfileAdminService.SetChip(user));
    }

    void Ban(User user)
    {
        // Nothing is chosen at first, and a press without both choices ends here.
        if (View.TimeToggleGroup.Chosen is not { } length || View.ReasonToggleGroup.Chosen is not { } reason)
            return;

        // Decided before the minutes are read, as "ip" is no number; an address ban takes
        // BanLength.Forever instead.
        var ip = length.Value == ProfileAdminPanelView.AddressOption;
        Confirm(
            _("{0} isimli oyuncuyu banlamak istediğinize emin misiniz?", ScreenName),
            () => ProfileAdminService.Ban(user, ip ? BanLength.Forever : length.GetValueAsInt(), reason.Value, ip));
    }

    /// <summary>
    /// The two switches give onNo, since they must be put back; the other questions leave it null.
    /// </summary>
    void Confirm(string question, Action onYes, Action? onNo = null) =>
        ShowAlert.Dispatch(new(question, AlertButtonVO.Green(_("Evet"), onYes), AlertButtonVO.Red(_("Hayır"), onNo)));
}
