/*
 * Loads the salon's chat and visibility state into the switchers on registration, then sends each
 * click on to AdminService; the bulk unban first needs a typed name.
 */
namespace Zelvendo.Client.Social.Admin.Salon;

public sealed class AdminRoomViewMediator : AdminTabMediator<AdminRoomView>
{
    public override void OnRegister()
    {
        var (chat, hiding) = (View.RoomChatEnabledSwitcher, View.HideFromListsSwitcher);
        chat.Checked = AdminService.GetRoomChatActive();
        // Missing settings or a Visible of 1 leave this unchecked, while 0 checks it.
        hiding.Checked = GameServerService.Settings is { Visible: not 1 };
        View.HideFromListsContainer.Active = View.BulkUnbanContainer.Active = IsRoot;

        OnClick(View.DeleteRoomChatButton, AdminService.ClearRoomChat);
        OnClick(chat, () => AdminService.SetRoomChatActive(chat.Checked));
        // The switcher means hidden, so its state is inverted: checked sends false.
        OnClick(hiding, () => AdminService.SetVisible(!hiding.Checked));
        OnClick(View.UnBanButton, UnBanAll);
    }

    void UnBanAll()
    {
        var name = Typed(View.AdminUsernameInputField);
        if (!Require((name != "", "Admin adı girmelisiniz.")))
            return;

        Lock(ShortLockSeconds, View.UnBanButton);
        AdminService.BulkUnban(name);
    }
}
