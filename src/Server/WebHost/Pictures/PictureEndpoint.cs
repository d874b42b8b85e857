/*
 * Answers requests for profile pictures with a stored file or a JPEG drawn on the spot.
 * HandleAsync takes the path apart, looks for a file unless the robot mark is present, and
 * otherwise hands the result of Looks.Of to DrawAsync. The semaphore lets one drawing run at a
 * time, and the others wait without holding a thread.
 */
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.WebHost.Pictures;

/// <summary>
/// Profile pictures: the data folder's pictures/ID.jpg or pictures/ID.png when the operator has put one there, and otherwise a
/// portrait drawn from the account id and the file name.
/// </summary>
internal sealed partial class PictureEndpoint(DataFolder folder) : IWebEndpoint, IDisposable
{
    private const int FullSize = 256;
    private const int ThumbnailSize = 192;
    private const string Jpeg = "image/jpeg";

    private static readonly (string Extension, string ContentType)[] FileKinds = [(".jpg", Jpeg), (".png", "image/png")];

    // Drawing uses the threads that also serve the tables, and anybody may ask for pictures without end.
    private readonly SemaphoreSlim _easel = new(initialCount: 1);

    public string Method => HttpMethods.Get;

    public string Path => "/users/*";

    public async Task HandleAsync(HttpContext context)
    {
        var response = context.Response;
        if (PicturePath().Match(context.Request.Path.Value!) is not { Success: true, Groups: var parts })
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // The pattern allows at most nine digits, so the largest value, 999999999, fits an int.
        // Leading zeros vanish: 007 looks for the file of account 7.
        var number = int.Parse(parts["number"].ValueSpan);
        var isRobot = parts["robot"].Success;
        response.Headers.CacheControl = "public, max-age=3600";
        // A .jpg wins over a .png of the same number. The file is sent at its own size, even when
        // the thumbnail was asked for.
        foreach (var (extension, contentType) in isRobot ? [] : FileKinds)
        {
            if (folder.PathOf("pictures", number + extension) is var file && File.Exists(file))
            {
                response.ContentType = contentType;
                await response.SendFileAsync(file, context.RequestAborted);
                return;
            }
        }

        // Any other name that fits the pattern counts as not female; it does not lead to a 404.
        var isFemale = parts["name"].Value == Account.PhotoFor(Account.Female);
        var size = parts["thumbnail"].Success ? ThumbnailSize : FullSize;
        var picture = await DrawAsync(Looks.Of(number, isFemale), isRobot, size, context.RequestAborted);
        response.ContentType = Jpeg;
        response.ContentLength = picture.Length;
        await response.Body.WriteAsync(picture, context.RequestAborted);
    }

    public void Dispose() => _easel.Dispose();

    private async Task<byte[]> DrawAsync(Looks looks, bool isRobot, int size, CancellationToken aborted)
    {
        // The wait stays outside the try: a request cancelled while waiting has not entered, and
        // releasing for it would let two drawings run at once.
        await _easel.WaitAsync(aborted);
        try
        {
            return Avatar.Draw(looks, isRobot, size);
        }
        finally
        {
            _easel.Release();
        }
    }

    /// <summary>
    /// \z matches only at the very end, whereas $ would also accept a trailing line feed.
    /// </summary>
    [GeneratedRegex(
        $@"^/users/(?<number>[0-9]{{1,9}})(?<robot>{User.RobotMark})?/images/avatar/(?<name>[a-z]+)(?<thumbnail>_thumb)?\.jpg\z")]
    private static partial Regex PicturePath();
}
