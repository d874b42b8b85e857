using Zelvendo.Client.App;
using Zelvendo.Client.Platform.Analytics;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.Platform.Social;

/// <summary>
/// Stands in for a social network, and says so in its dialogs. A player logs in under a name, with a random token that
/// stays on this machine, so the same name leads back to the same account. App events go to a file.
/// </summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    const string CurrentTokenKey = "social_token";
    const string LastNameKey = "social_name";

    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required ProtectedStorage Secrets { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public bool IsInitialized { get; private set; }

    public AccessToken? CurrentAccessToken =>
        LocalToken.Parse(Secrets.GetString(CurrentTokenKey)) is { } token ? new(token.Text, token.UserId) : null;

    EventLog Events => field ??= new(Path.Combine(Settings.DataFolder, "analytics", "social.jsonl"));

    public void Init(Action? onComplete = null)
    {
        IsInitialized = true;
        onComplete?.Invoke();
    }

    public void ActivateApp() => Events.Append(nameof(ActivateApp), attributes: null);

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult)
    {
        if (CurrentAccessToken is not null)
        {
            onResult(new());
            return;
        }

        if (ViewManagerService.Create<SocialLoginView>() is not { } dialog)
        {
            onResult(new(Error: "The dialog could not be opened."));
            return;
        }

        dialog.NameInput.Text = Secrets.GetString(LastNameKey, "");
        dialog.OnAnswer = name =>
        {
            if (name is not null)
                LogInAs(name);
            onResult(new(Cancelled: name is null));
        };
    }

    public void LogOut() => Secrets.DeleteKey(CurrentTokenKey);

    public void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object?>? parameters) =>
        Events.Append(name, parameters, value);

    public void LogPurchase(decimal amount, string? currency, IReadOnlyDictionary<string, object?>? parameters) =>
        Events.Append("Purchase", (parameters?.AsEnumerable() ?? []).Append(new("purchaseCurrency", currency)), (float)amount);

    public void ShareLink(string url, string title = "", string description = "") =>
        ViewManagerService.Create<ShareView>()?.Offer(_("Paylaş"), title, description, url);

    public void GetInvitableFriends(int limit, Action<IReadOnlyList<InvitableFriend>> onResult) => onResult([]);

    public void AppRequest(string message, IReadOnlyList<string>? recipientIds = null, string data = "", string title = "") =>
        ViewManagerService.Create<ShareView>()?.Offer(_("Arkadaşlarını Davet Et"), title, message);

    /// <summary>
    /// One name, one token, without regard to case and with I, ı, İ and i as one letter, as in account names. A name that has a
    /// token under the key of its own upper case, as names with İ or ı had before, keeps it.
    /// </summary>
    void LogInAs(string name)
    {
        var upper = name.ToUpperInvariant();
        var (earlier, key) = ($"{CurrentTokenKey}:{upper}", $"{CurrentTokenKey}:{upper.Replace('İ', 'I').Replace('ı', 'I')}");
        var token = Secrets.GetString(earlier) ?? Secrets.GetString(key) ?? LocalToken.Create(name).Text;
        if (!Secrets.HasKey(earlier))
            Secrets.SetString(key, token);
        Secrets.SetString(CurrentTokenKey, token);
        Secrets.SetString(LastNameKey, name);
    }
}
