/*
 * Lets a test decide when the answer about invitable contacts arrives. GetInvitableFriends only
 * stores its callback in Questions, and the test calls it later with contacts of its choice.
 * Initialisation and login call back at once, and invited ids are gathered in Invited.
 */
using Zelvendo.Client.Platform.Social;

namespace Zelvendo.Client.Tests.Web;

/// <summary>A network at which the player is logged in. It names contacts only when the test answers for it.</summary>
sealed class SlowNetwork : ISocialNetwork
{
    /// <summary>
    /// Callbacks stay in the list after being called, in the order of asking.
    /// </summary>
    public List<Action<IReadOnlyList<InvitableFriend>>> Questions { get; } = [];

    public List<string> Invited { get; } = [];

    public bool IsInitialized => true;

    public AccessToken? CurrentAccessToken => new("token", "1");

    public void GetInvitableFriends(int limit, Action<IReadOnlyList<InvitableFriend>> onResult) => Questions.Add(onResult);

    /// <summary>
    /// A null recipient list adds nothing.
    /// </summary>
    public void AppRequest(string message, IReadOnlyList<string>? recipientIds, string data, string title) =>
        Invited.AddRange(recipientIds ?? []);

    public void Init(Action? onComplete) => onComplete?.Invoke();

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult) =>
        onResult(new());

    public void ActivateApp() { }

    public void LogOut() { }

    public void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object?>? parameters) { }

    public void LogPurchase(decimal amount, string? currency, IReadOnlyDictionary<string, object?>? parameters) { }

    public void ShareLink(string url, string title, string description) { }
}
