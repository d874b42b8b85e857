using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Zelvendo.Client.Session.Login;

/// <summary>The credentials of a portal account, as typed and as kept in the protected storage.</summary>
public sealed class ZelvendoLoginRequestVO
{
    public string? Id { get; set; }

    public string? Username { get; set; }

    public string? Password { get; set; }

    [JsonIgnore]
    [MemberNotNullWhen(true, nameof(Username), nameof(Password))]
    public bool IsComplete => !string.IsNullOrEmpty(Username) && !string.IsNullOrEmpty(Password);
}
