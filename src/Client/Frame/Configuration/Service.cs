using Zelvendo.Client.App;
using Zelvendo.Engine.Http;

namespace Zelvendo.Client.Frame.Configuration;

public sealed class Service : IConfigLoaderService
{
    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required HttpService Http { get; init; }

    public ConfigVO? Config { get; private set; }

    public string GetURL() => Settings.ConfigURL;

    public bool IsCustomConfigEnabled() => Settings.UseCustomConfig;

    public ConfigVO GetCustomConfig() => Settings.CustomConfig;

    /// <summary>Whether a failed load delivers the built-in settings.</summary>
    public bool IsCachedConfigEnabled() => Settings.UseCachedConfigWhenFailedToLoad;

    public ConfigVO GetCachedConfig() => Settings.CachedConfig;

    public Promise<ConfigVO> Load(bool force = false)
    {
        if (Settings.Settled.IsCompletedSuccessfully)
            return Load(GetURL(), force);

        // Until the address holds its final value there is nothing to ask. Then the request goes out at once, from the thread
        // that settled it, so that a long frame on the main thread does not hold it up; its answer comes to the main thread
        // as any other. What needs no request is answered there as well. Settings that cannot settle fail the load, and the
        // program that started the client ends it.
        var promise = new Promise<ConfigVO>();
        var stage = Stage.Current;
        Settings.Settled.ContinueWith(
            settled =>
            {
                if (settled.IsCompletedSuccessfully && !IsCustomConfigEnabled() && (force || Config is null))
                {
                    Fetch(GetURL(), promise);
                    return;
                }

                stage.Post(() =>
                {
                    if (settled.IsCompletedSuccessfully)
                        Load(GetURL(), force).Then(promise.Resolve).Catch(promise.Fail);
                    else
                        promise.Fail(
                            new InvalidOperationException("The connection settings have no address.", settled.Exception));
                });
            },
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return promise;
    }

    public Promise<ConfigVO> Load(string? url, bool force)
    {
        if (IsCustomConfigEnabled())
            return Promise<ConfigVO>.Resolved(Config = GetCustomConfig());

        url = string.IsNullOrEmpty(url) ? GetURL() : url;
        if (!force && url == GetURL() && Config is not null)
            return Promise<ConfigVO>.Resolved(Config);

        return Fetch(url, new());
    }

    /// <summary>Asks the web host, from any thread. The answer settles the promise on the main thread.</summary>
    Promise<ConfigVO> Fetch(string url, Promise<ConfigVO> promise)
    {
        Http.Get(url, answer => Deliver(url, answer, promise));
        return promise;
    }

    void Deliver(string url, HttpAnswer answer, Promise<ConfigVO> promise)
    {
        // An error page may be JSON too, and would pass for settings with every key missing.
        var config = answer.IsSuccess ? ConfigVO.Parse(answer.Text) : null;
        config ??= IsCachedConfigEnabled() ? GetCachedConfig() : null;
        if (config is null)
        {
            promise.Fail(new InvalidDataException("JSON parse error.", answer.IsSuccess ? null : new IOException(answer.Error)));
            return;
        }

        if (url == GetURL())
            Config = config;
        promise.Resolve(config);
    }
}
