/*
 * Turns a user or address into a promise of a sprite. Cached addresses resolve at once; others
 * wait in a queue that RunQueue drains, with the downloading flag holding it to one request at a
 * time. Each finished download settles its promise and runs the queue again.
 */
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Http;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Frame.ProfilePictures;

/// <summary>Downloads pictures one at a time, in the order asked, and caches them by address.</summary>
public sealed class Service : IProfilePictureService
{
    /// <summary>A cache that holds this many is emptied before the next download.</summary>
    public const int CacheLimit = 300;

    readonly Dictionary<string, Sprite> images = [];
    readonly Queue<QueueVO> queue = [];
    bool downloading;

    [Inject] public required IConfigLoaderService ConfigLoaderService { get; init; }
    [Inject] public required HttpService Http { get; init; }

    public Promise<Sprite> Load(User? user, bool thumb) => Load(user?.Name, UserHelper.Photo(user), thumb);

    public Promise<Sprite> Load(string? id, string? fileName, bool thumb)
    {
        // Escaping leaves dots alone, and as a whole segment they would lead out of the users' folder.
        if (id is null or "." or ".." || fileName is null || ConfigLoaderService.Config is not { } config)
            return Promise<Sprite>.Failed(new FileNotFoundException("User photo not found."));

        // For id "7" and file name "a b", the thumbnail's address ends in
        // "users/7/images/avatar/a%20b_thumb.jpg".
        var file = Uri.EscapeDataString(fileName) + (thumb ? "_thumb" : "");
        return Load($"{config.root_path}users/{Uri.EscapeDataString(id)}/images/avatar/{file}.jpg");
    }

    public Promise<Sprite> Load(string url)
    {
        if (images.TryGetValue(url, out var picture))
            return Promise<Sprite>.Resolved(picture);

        var request = new QueueVO(new(), url);
        queue.Enqueue(request);
        RunQueue();
        return request.Promise;
    }

    void RunQueue()
    {
        while (!downloading && queue.TryDequeue(out var request))
        {
            // Checked again because the same address may have been queued twice before its first
            // download ended; the second request then needs no download.
            if (images.TryGetValue(request.URL, out var picture))
                request.Promise.Resolve(picture);
            else
                Download(request);
        }
    }

    void Download(QueueVO request)
    {
        if (images.Count >= CacheLimit)
            images.Clear();

        downloading = true;
        Http.Get(request.URL, answer => answer.IsSuccess ? Sprite.DecodeBitmap(answer.Body) : null, (answer, decoded) =>
        {
            // Must be cleared on failure as well as success, or the queue would stop for good.
            downloading = false;
            if (decoded is { } picture)
                request.Promise.Resolve(images[request.URL] = picture);
            else
                request.Promise.Fail(new IOException($"{answer.Error ?? "Not a picture"}: {request.URL}"));
            RunQueue();
        });
    }

    sealed record QueueVO(Promise<Sprite> Promise, string URL);
}
