/*
 * Fills in the operator's name and rank, wires the menu and opens the first page. OnRegister
 * connects each tab button to OnTabButtonClicked, which turns one page on and the others off, and
 * ends by calling that method itself for the ban tab.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Admin;

public sealed class AdminViewMediator : ScreenMediator<AdminView>
{
    /// <summary>
    /// The numbers, from 0 for AdminMessage to 6 for Marquee, are positions in AdminView.Tabs;
    /// RecommendWord is 7 and matches no pair there.
    /// </summary>
    public enum TabType
    {
        AdminMessage,
        Ban,
        IPBan,
        User,
        Privilege,
        Room,
        Marquee,

        /// <summary>Belongs to the maker's word game; this game's console has no page for it.</summary>
        RecommendWord,
    }

    [Inject] public required IGameServerService GameServerService { get; init; }

    public override void OnRegister()
    {
        var me = GameServerService.Me;
        var isRoot = PrivilegeCapabilities.IsRoot(me);
        View.OperatorText.Text = UserHelper.ScreenName(me) ?? "";
        View.RankText.Text = isRoot ? "Baş Yönetici" : $"{PrivilegeCapabilities.OPLevel(me)}. Seviye Operatör";
        View.TabButtonAdminMessage.Active = View.TabButtonPrivilege.Active = View.TabButtonMarquee.Active = isRoot;

        OnClick(View.BackButton, Close);
        foreach (var (index, tab) in View.Tabs.Index())
            tab.Button.Clicked += () => OnTabButtonClicked((TabType)index, playClick: true);
        // The ban button stays visible below root too, so this tab can open for either rank.
        OnTabButtonClicked(TabType.Ban, playClick: false);
    }

    public void OnTabButtonClicked(TabType type, bool playClick)
    {
        if (playClick)
            Play(Sounds.Click);

        // The open page is hidden too, so that choosing it again starts it afresh.
        foreach (var (index, (button, page)) in View.Tabs.Index())
        {
            page.Active = false;
            page.Active = button.IsChosen = index == (int)type;
        }
    }
}
