namespace Zelvendo.Client.Social.Admin.Users;

public sealed class AdminUserViewMediator : AdminTabMediator<AdminUserView>
{
    public override void OnRegister()
    {
        OnClick(View.ListButton, List);
        Reset();
    }

    void List()
    {
        var name = Typed(View.UsernameInputField);
        if (!Require((name != "", "Bilgileri listelenecek kullanıcı adını girmelisiniz.")))
            return;

        Lock(ShortLockSeconds, View.ListButton);
        Reset();
        AwaitLatest(AdminService.GetUserDetails(name), answer => Show(name, answer));
    }

    void Reset()
    {
        View.OnlineText.Text = View.BanText.Text = View.LastBannerText.Text = View.BanDateText.Text =
            View.LastUnBannerText.Text = View.UnBanDateText.Text = "-";
        View.DescriptionText.Text = "";
    }

    void Show(string name, KeyValueObject answer)
    {
        View.OnlineText.Text = Presence(answer);
        View.BanText.Text = answer.GetBool("isBanned") ? "Banlı!" : "Banlı değil.";
        foreach (var entry in answer.GetObjects("banList"))
        {
            var (who, when) = entry.GetBool("isBan")
                ? (View.LastBannerText, View.BanDateText)
                : (View.LastUnBannerText, View.UnBanDateText);
            (who.Text, when.Text) = (entry.GetString("name", ""), entry.GetString("date", ""));
        }
        View.DescriptionText.Text =
            $"\"{name}\" rumuzlu kullanıcının\nson görüldüğü IP adres: {answer.GetString("ip")}, Şuanda: {Presence(answer)}";
    }
}
