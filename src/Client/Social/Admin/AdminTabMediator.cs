using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Social.Admin;

/// <summary>What the console's tabs do alike. The console is the staff's tool, and none of its texts is translated.</summary>
public abstract class AdminTabMediator<TView> : ScreenMediator<TView>
    where TView : View
{
    protected const string NameMissing = "Kullanıcı adı girmelisiniz.";
    protected const float ShortLockSeconds = 3, LongLockSeconds = 5;

    Promise<KeyValueObject>? pending;

    [Inject] public required IAdminService AdminService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }

    protected bool IsRoot => PrivilegeCapabilities.IsRoot(GameServerService.Me);

    protected static string Typed(InputField field) => field.Text.Trim();

    protected static string Presence(KeyValueObject answer) =>
        answer.GetBool(ModerationKeys.IsOnline) ? "Çevrimiçi" : "Çevrimdışı";

    protected void Notify(string text) => ShowAlert.Dispatch(new(text, AlertButtonVO.Red("KAPAT")));

    /// <summary>True when every input is given; otherwise one alert lists the complaints about those that are not.</summary>
    protected bool Require(params (bool IsGiven, string Complaint)[] inputs)
    {
        var complaints = string.Join('\n', inputs.Where(input => !input.IsGiven).Select(input => input.Complaint));
        if (complaints != "")
            Notify(complaints);
        return complaints == "";
    }

    /// <summary>Keeps a request from being sent again at once.</summary>
    protected void Lock(float seconds, params Button[] buttons)
    {
        Array.ForEach(buttons, button => button.Interactable = false);
        After(seconds, () => Array.ForEach(buttons, button => button.Interactable = true));
    }

    /// <summary>Awaits an answer, and forgets the tab's request before it.</summary>
    protected void AwaitLatest(Promise<KeyValueObject> request, Action<KeyValueObject> onAnswer)
    {
        pending?.RemoveAllListeners();
        Await(pending = request, onAnswer);
    }
}
