/*
 * Lists the accounts that share an address with a named user, then bans or unbans through the id
 * that came with that list. List asks the server, Show displays the answer and enables the
 * buttons, and Send acts on listedId. Forget returns the page to its empty state at the start and
 * before each search.
 */
using Zelvendo.Client.Session.Admin;
using Keys = Zelvendo.Protocol.ModerationKeys;

namespace Zelvendo.Client.Social.Admin.Bans;

public sealed class AdminIPBanViewMediator : AdminTabMediator<AdminIPBanView>
{
    /// <summary>
    /// Account the shown answer belongs to, empty when there is none. Send uses it instead of the
    /// search field, whose text may have changed since.
    /// </summary>
    string listedId = "";

    [Inject] public required IProfileAdminService ProfileAdminService { get; init; }

    public override void OnRegister()
    {
        OnClick(View.ListButton, List);
        OnClick(View.BanButton, () => Send(BanLength.Forever, "YOK"));
        OnClick(View.UnBanButton, () => Send(BanLength.Lifted, ""));
        Forget();
    }

    void List()
    {
        var name = Typed(View.SearchInputField);
        if (!Require((name != "", NameMissing)))
            return;

        Lock(ShortLockSeconds, View.ListButton);
        // Clearing before the request keeps the ban buttons off and drops the previous account
        // while the answer is awaited.
        Forget();
        AwaitLatest(AdminService.ListUsersWithSameIP(name), answer => Show(name, answer));
    }

    void Forget()
    {
        listedId = View.DescriptionText.Text = "";
        View.BanButton.Interactable = View.UnBanButton.Interactable = false;
        View.Scroller.Content.DestroyChildren();
    }

    void Show(string name, KeyValueObject answer)
    {
        View.DescriptionText.Text =
            $"\"{name}\" rumuzlu kullanıcının\nson görüldüğü IP adresi: {answer.GetString(Keys.Address)}, "
            + $"Şuanda: {Presence(answer)}";
        View.BanButton.Interactable = View.UnBanButton.Interactable = true;
        foreach (var neighbour in answer.GetStringArray(Keys.Users) ?? [])
            View.Scroller.Content.Add(View.ListItemTemplate(neighbour));
        listedId = answer.GetString(Keys.Id, "");
    }

    void Send(int minutes, string reason)
    {
        if (Require((listedId != "", "Önce kullanıcıları listelemelisiniz.")))
            ProfileAdminService.Ban(listedId, minutes, reason, ip: true);
    }
}
