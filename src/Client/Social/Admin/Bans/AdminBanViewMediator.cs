/*
 * Turns a typed name into a ban or unban of one account. Ban and UnBan check the fields and pack
 * what is to be done into a Sentence, which travels through Find, List and Select until the
 * operator confirms. One match goes straight to the question; several are offered in the selector
 * first. Both operations end in the same service call, and the minutes tell them apart:
 * BanLength.Lifted unbans.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Engine.Text;
using Keys = Zelvendo.Protocol.ModerationKeys;

namespace Zelvendo.Client.Social.Admin.Bans;

public sealed class AdminBanViewMediator : AdminTabMediator<AdminBanView>
{
    /// <summary>What is to be done to the account once it has been found, and the word for it in the question.</summary>
    sealed record Sentence(string Verb, int Minutes, string Reason);

    [Inject] public required IProfileAdminService ProfileAdminService { get; init; }

    public override void OnRegister()
    {
        OnClick(View.BanButton, Ban);
        OnClick(View.UnBanButton, UnBan);
        OnClick(View.UserSelectorCloseButton, CloseSelector);
    }

    /// <summary>
    /// Closing on both events keeps the matches of an earlier search from showing when the tab is
    /// opened again.
    /// </summary>
    public override void OnEnabled() => CloseSelector();

    public override void OnDisabled() => CloseSelector();

    void Ban()
    {
        var (name, reason) = (Typed(View.BanInputField), Typed(View.BanReasonInputField));
        var length = View.BanDurationToggleGroup.Chosen;
        var isComplete = Require(
            (name != "", NameMissing),
            (reason != "", "Sebep girmelisiniz."),
            (length is not null, "Banlama süresi seçmelisiniz."));
        // The check above has ruled out a null length. The floor of 60 minutes keeps 0 from being
        // sent, which is BanLength.Lifted and no ban.
        if (isComplete)
            Find(name, new("banlamak", Math.Max(BanLength.Hour, length!.GetValueAsInt()), reason));
    }

    void UnBan()
    {
        var name = Typed(View.UnBanInputField);
        if (Require((name != "", NameMissing)))
            Find(name, new("banını açmak", BanLength.Lifted, ""));
    }

    void Find(string name, Sentence sentence)
    {
        Lock(LongLockSeconds, View.BanButton, View.UnBanButton);
        // Old rows hold the Sentence of the search that made them, so they go before the new
        // answer comes.
        CloseSelector();
        AwaitLatest(AdminService.ListUsersWithSameName(name), answer => List([.. answer.GetObjects(Keys.Users)], sentence));
    }

    void List(KeyValueObject[] matches, Sentence sentence)
    {
        switch (matches)
        {
            case []:
                Notify("Kullanıcı bulunamadı.");
                break;
            case [var only]:
                Select(only, sentence);
                break;
            default:
                // An entry without an id gets no row, as the id is what Select sends.
                foreach (var user in matches.Where(user => user.GetString(Keys.Id, "") != ""))
                    AddRow(user, sentence);
                View.UserSelector.Active = true;
                break;
        }
    }

    void AddRow(KeyValueObject user, Sentence sentence)
    {
        var row = View.UserSelectorScroller.Content.Add(View.UserSelectorRowTemplate());
        row.User = user;
        row.NameText.Text = user.GetString(Keys.Name, "");
        row.PointsText.Text = user.GetInt(Keys.Chips).ToCasual(full: true);
        row.DateText.Text = user.GetString(Keys.Date, "");
        OnClick(row.Button, () => Select(row.User, sentence));
    }

    void Select(KeyValueObject user, Sentence sentence)
    {
        CloseSelector();
        void Send() => ProfileAdminService.Ban(user.GetString(Keys.Id, ""), sentence.Minutes, sentence.Reason, ip: false);
        // The request waits in Send until EVET is pressed. The name is escaped so that markup in
        // it isn't read as formatting.
        ShowAlert.Dispatch(new(
            $"{RichText.Escape(user.GetString(Keys.Name, ""))} isimli kullanıcıyı {sentence.Verb} istediğinize emin misiniz?",
            AlertButtonVO.Green("EVET", Send),
            AlertButtonVO.Red("HAYIR")));
    }

    void CloseSelector()
    {
        View.UserSelector.Active = false;
        View.UserSelectorScroller.Content.DestroyChildren();
    }
}
