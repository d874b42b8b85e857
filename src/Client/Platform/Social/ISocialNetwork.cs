namespace Zelvendo.Client.Platform.Social;

/// <summary>What the game needs of a social network. Every callback arrives on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>The token of the last successful log-in, kept between runs; null when logged out.</summary>
    AccessToken? CurrentAccessToken { get; }

    bool IsLoggedIn => CurrentAccessToken is not null;

    /// <summary>Prepares the network for use. <see cref="IsInitialized"/> tells the callback whether that worked.</summary>
    void Init(Action? onComplete = null);

    /// <summary>Reports that the game has come into use.</summary>
    void ActivateApp();

    /// <summary>Asks the player to log in. On success <see cref="CurrentAccessToken"/> is set before the callback.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult);

    void LogOut();

    void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object?>? parameters);

    void LogPurchase(decimal amount, string? currency, IReadOnlyDictionary<string, object?>? parameters);

    /// <summary>Opens the dialog in which the player shares a link.</summary>
    void ShareLink(string url, string title = "", string description = "");

    /// <summary>Asks for the player's contacts who do not play yet.</summary>
    void GetInvitableFriends(int limit, Action<IReadOnlyList<InvitableFriend>> onResult);

    /// <summary>Opens the dialog that invites contacts to the game: the given ones, or else those the player picks.</summary>
    void AppRequest(string message, IReadOnlyList<string>? recipientIds = null, string data = "", string title = "");
}

/// <summary>Proof of a log-in. <paramref name="TokenString"/> is a secret.</summary>
public sealed record AccessToken(string TokenString, string UserId)
{
    public override string ToString() => $"Access token of {UserId}";
}

/// <summary>How a log-in ended: with neither an error nor a cancellation, it succeeded.</summary>
public sealed record SocialLoginResult(string? Error = null, bool Cancelled = false);

public sealed record InvitableFriend(string Id, string Name, string PictureUrl);
