/*
 * Looks up one user by the typed name and shows presence, ban state and ban history. Registration
 * and each new search pass through Reset, so a fact that the answer lacks reads as a dash.
 */
using Keys = Zelvendo.Protocol.ModerationKeys;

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
        // Clears the previous user's facts before the request, or they would stand under the new
        // name while the answer is on its way.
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
        View.BanText.Text = answer.GetBool(Keys.IsBanned) ? "Banlı!" : "Banlı değil.";
        // Each entry overwrites an earlier one of its kind: with two bans and one unban, the
        // second ban and the unban remain.
        foreach (var entry in answer.GetObjects(Keys.Bans))
        {
            var (who, when) = entry.GetBool(Keys.IsBan)
                ? (View.LastBannerText, View.BanDateText)
                : (View.LastUnBannerText, View.UnBanDateText);
            (who.Text, when.Text) = (entry.GetString(Keys.Name, ""), entry.GetString(Keys.Date, ""));
        }
        View.DescriptionText.Text =
            $"\"{name}\" rumuzlu kullanıcının\nson görüldüğü IP adres: {answer.GetString(Keys.Address)}, "
            + $"Şuanda: {Presence(answer)}";
    }
}
