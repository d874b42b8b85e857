using Microsoft.AspNetCore.Http;

namespace Zelvendo.Server.WebHost;

/// <summary>The fields of a posted form. One that is missing, like all of a body that is no URL-encoded form, is empty.</summary>
internal sealed class WebForm(IFormCollection fields)
{
    private const string ContentType = "application/x-www-form-urlencoded";

    public string this[string name] => fields[name].FirstOrDefault() ?? "";

    public static async Task<WebForm> ReadAsync(HttpContext context)
    {
        try
        {
            if (context.Request.ContentType?.StartsWith(ContentType, StringComparison.OrdinalIgnoreCase) == true)
                return new WebForm(await context.Request.ReadFormAsync(context.RequestAborted));
        }
        catch (Exception error)
            when (error is InvalidDataException or IOException or InvalidOperationException or NotSupportedException)
        {
            // Malformed, too large, cut off or in an unknown encoding: the same as none.
        }
        return new WebForm(FormCollection.Empty);
    }
}
