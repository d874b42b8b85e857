/*
 * Accepts a report as two posts to one path, told apart by their content type. The picture is
 * checked and held in WaitingPictures under a key that goes back as a cookie; the form then takes
 * it out by that key, and ReportArchive stores both. Each step returns a status code, which
 * HandleAsync sets on the response. The allowances and the waiting pictures are touched only
 * inside loop.Call, while the disk is written outside it.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using SkiaSharp;
using Zelvendo.Server.Accounts.Mail;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;

namespace Zelvendo.Server.WebHost.Reports;

/// <summary>Takes a report in two posts: the screenshot, which is answered with a cookie, and then the form with it.</summary>
internal sealed class SupportEndpoint(WaitingPictures waiting, ReportArchive archive, ReportSettings settings, GameLoop loop)
    : IWebEndpoint
{
    private const string Cookie = "report";
    private const int MaxLineLength = MailAddresses.MaxLength;

    private readonly Allowances<string> _reports = new(settings.Reports, loop);

    public string Method => HttpMethods.Post;

    public string Path => "/php/support.php";

    public async Task HandleAsync(HttpContext context)
    {
        var address = ClientAddress.Of(context.Connection.RemoteIpAddress);
        // The comparison is exact, so a picture whose content type carries a parameter or capitals
        // is handled as a form.
        context.Response.StatusCode = context.Request.ContentType == "image/jpeg"
            ? await TakePictureAsync(context, address)
            : await TakeFormAsync(context, address);
    }

    /// <summary>
    /// Goes by the bytes, not by the content type the client claimed. An empty body gets no codec,
    /// and the null format makes the answer false.
    /// </summary>
    private static bool IsJpeg(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = file.Length > 0 ? SKCodec.Create(data) : null;
        return codec?.EncodedFormat == SKEncodedImageFormat.Jpeg;
    }

    private async Task<int> TakePictureAsync(HttpContext context, string address)
    {
        // Only the picture post uses up the allowance. The form is limited along with it, since it
        // needs a key from such a post. A picture refused further down has still been counted.
        if (!loop.Call(() => _reports.TryTake(address)))
            return StatusCodes.Status429TooManyRequests;

        using var body = new MemoryStream();
        try
        {
            // The limit must be set before the body is read, because it can't be changed
            // afterwards. A larger body makes the copy throw, and the exception carries the status
            // to return.
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = settings.MaxPictureBytes;
            await context.Request.Body.CopyToAsync(body, context.RequestAborted);
        }
        catch (BadHttpRequestException error)
        {
            return error.StatusCode;
        }

        var picture = body.ToArray();
        if (!IsJpeg(picture))
            return StatusCodes.Status415UnsupportedMediaType;
        if (loop.Call(() => waiting.Hold(picture)) is not { } key)
            return StatusCodes.Status503ServiceUnavailable;

        context.Response.Cookies.Append(Cookie, key);
        return StatusCodes.Status200OK;
    }

    private async Task<int> TakeFormAsync(HttpContext context, string address)
    {
        // Taking removes the picture, so a key works once. A form refused below has lost its
        // picture, and the client must start again with the first post.
        if (loop.Call(() => waiting.Take(context.Request.Cookies[Cookie] ?? "")) is not { } picture)
            return StatusCodes.Status400BadRequest;

        var form = await WebForm.ReadAsync(context);
        var report = new Report(loop.Now, address, form["name"], form["email"], form["topic"], form["message"], form["log"]);
        // The name and the log may be empty. An unreadable form has only empty fields and ends
        // here too.
        if (report.Email.Length == 0 || report.Topic.Length == 0 || report.Message.Length == 0)
            return StatusCodes.Status400BadRequest;
        if (IsTooLong(report))
            return StatusCodes.Status413PayloadTooLarge;
        return archive.TryStore(report, picture) ? StatusCodes.Status200OK : StatusCodes.Status507InsufficientStorage;
    }

    /// <summary>
    /// Message and log are measured separately, not added up: with a limit of 4000, two texts of
    /// 4000 pass, and 4001 in either is too long.
    /// </summary>
    private bool IsTooLong(Report report) =>
        report is { Name.Length: > MaxLineLength } or { Email.Length: > MaxLineLength } or { Topic.Length: > MaxLineLength }
        || Math.Max(report.Message.Length, report.Log.Length) > settings.MaxMessageLength;
}
