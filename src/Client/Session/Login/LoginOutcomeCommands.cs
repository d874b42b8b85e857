using Zelvendo.Client.Frame.Analytics;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Login;

/// <summary>Counts the attempt, and forgets the stored credentials when it produced none.</summary>
public sealed class LoginResultCommand : Command
{
    [Inject] public required bool Status { get; init; }
    [Inject] public required LoginInfoVO VO { get; init; }
    [Inject] public required ILoginService LoginService { get; init; }
    [Inject] public required IAnalyticsService AnalyticsService { get; init; }

    public override void Execute()
    {
        if (!Status)
            LoginService.ClearAuthenticationData(deep: true, VO.Type);

        // The id of a social login is its access token.
        var attributes = new Dictionary<string, object?>();
        if (VO.Type != LoginType.FACEBOOK)
            attributes["id"] = VO.Id ?? "";
        attributes["username"] = VO.Username ?? "";
        AnalyticsService.Router.LogLogin(VO.Type.ToString(), Status, attributes);
    }
}

/// <summary>Takes the credentials to the game server.</summary>
public sealed class LoginWithGameServerCommand : Command
{
    [Inject] public required bool Status { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }

    public override void Execute()
    {
        if (Status)
            GameServerService.Login();
    }
}

/// <summary>Forgets credentials that the server refused, so that they are not tried again without asking.</summary>
public sealed class LoginErrorCommand : Command
{
    [Inject] public required ILoginService LoginService { get; init; }

    public override void Execute()
    {
        if (LoginService.Info is { } refused)
            LoginService.ClearAuthenticationData(deep: true, refused.Type);
    }
}
