/*
 * Sends the typed name and chosen level to AdminService once both are present; otherwise Require
 * gets the matching message and nothing is sent or locked.
 */
namespace Zelvendo.Client.Social.Admin.Users;

public sealed class AdminPrivilegeViewMediator : AdminTabMediator<AdminPrivilegeView>
{
    public override void OnRegister() => OnClick(View.ApplyButton, Apply);

    void Apply()
    {
        var (name, level) = (Typed(View.UsernameInputField), View.LevelToggleGroup.Chosen);
        if (!Require((name != "", NameMissing), (level is not null, "Seviye seçmelisiniz.")))
            return;

        Lock(ShortLockSeconds, View.ApplyButton);
        AdminService.UpdatePrivilegeLevel(name, level!.GetValueAsInt());
    }
}
