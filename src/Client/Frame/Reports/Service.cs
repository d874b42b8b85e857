using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Http;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Frame.Reports;

public interface IReportService
{
    /// <summary>
    /// Sends a complaint or suggestion to the web host. The promise resolves (with true) once the host has taken it, and
    /// fails on a network error or an error status. The screenshot may be disposed as soon as this returns.
    /// </summary>
    Promise<bool> Report(Snapshot screenshot, string mail, string type, string message);
}

/// <summary>Posts the screenshot and then the form, which the cookie of the first answer ties to it.</summary>
public sealed class Service : IReportService
{
    const int JpegQuality = 75;

    [Inject] public required IConfigLoaderService ConfigLoaderService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required HttpService Http { get; init; }

    public Promise<bool> Report(Snapshot screenshot, string mail, string type, string message)
    {
        var promise = new Promise<bool>();
        var url = ConfigLoaderService.Config?.root_path + "php/support.php";
        var name = UserHelper.ScreenName(GameServerService.Me) ?? "";

        Post(HttpBody.Bytes(screenshot.ToJpeg(JpegQuality), "image/jpeg"), first =>
        {
            var form = HttpBody.Form(("email", mail), ("topic", type), ("name", name), ("message", message), ("log", ""));
            var cookie = first.Headers.GetValueOrDefault("SetCookie") ?? first.Headers.GetValueOrDefault("Set-Cookie", "");
            Post(form, _ => promise.Resolve(true), ("Cookie", cookie));
        });
        return promise;

        void Post(HttpContent body, Action<HttpAnswer> onSuccess, params (string, string)[] headers) =>
            Http.Post(url, body, answer => (answer.IsSuccess ? onSuccess : Fail)(answer), headers);

        void Fail(HttpAnswer answer) => promise.Fail(new IOException($"{answer.Error}: {url}"));
    }
}
