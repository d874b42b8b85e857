using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts.Login;

/// <summary>A login frame, read. Not a record, so that it cannot print its password.</summary>
internal sealed class LoginAttempt(KeyValueObject body)
{
    private const int MaxPlatformLength = 16;

    private readonly KeyValueObject _parameters = body.GetObject(Field.Data) ?? new();

    /// <summary>A guest's name, a portal name or an access token.</summary>
    public string Name => body.GetString(Field.Name, "");

    public string Password => body.GetString(Field.Password, "");

    public string Zone => body.GetString(Field.Zone, "");

    public bool IsGuest => _parameters.GetBool(LoginKeys.IsGuest);

    public bool IsSocial => _parameters.GetBool(LoginKeys.IsSocial);

    /// <summary>After a web form, <see cref="Name"/> is an id: the account's, or a social token's user id.</summary>
    public bool FollowsForm => !_parameters.GetBool(LoginKeys.SkipsForm, true);

    public Language Language =>
        _parameters.GetString(LoginKeys.Language) == LoginKeys.Turkish ? Language.Turkish : Language.English;

    public string Platform =>
        string.Concat(_parameters.GetString(LoginKeys.Platform, "").Where(char.IsAsciiLetter).Take(MaxPlatformLength));
}
