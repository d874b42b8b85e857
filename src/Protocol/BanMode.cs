namespace Zelvendo.Protocol;

/// <summary>What a ban keeps out: the values of "$BUFS"'s <see cref="ModerationKeys.Mode"/>.</summary>
public enum BanMode
{
    /// <summary>The account's last address, and every account that comes from it.</summary>
    Address = 0,

    /// <summary>The account, from wherever it comes.</summary>
    Account = 1,
}
