namespace Zelvendo.Client.Session.Profiles;

/// <summary>The own user's VIP membership.</summary>
public sealed class VIPStatusVO
{
    public bool Status { get; set; }

    /// <summary>The end of the membership, as the server writes it.</summary>
    public string Date { get; set; } = "";
}
