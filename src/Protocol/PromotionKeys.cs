namespace Zelvendo.Protocol;

/// <summary>The keys and values of "$RP", the promotion of another game. Server and client read them from here alone.</summary>
public static class PromotionKeys
{
    /// <summary>"$RP" from the server: <see cref="ShowDialog"/>.</summary>
    public const string Action = "t";

    /// <summary>The <see cref="Action"/> that asks the client to offer the promoted game.</summary>
    public const int ShowDialog = 1;

    /// <summary>"$RP" to the server: true when the player takes up the offer, false when never to be asked again.</summary>
    public const string Accept = "accept";
}
