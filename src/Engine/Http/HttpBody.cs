namespace Zelvendo.Engine.Http;

/// <summary>The kinds of body that <see cref="HttpService.Post"/> is usually given.</summary>
public static class HttpBody
{
    public static HttpContent Bytes(byte[] bytes, string contentType) =>
        new ByteArrayContent(bytes) { Headers = { ContentType = new(contentType) } };

    /// <summary>A URL-encoded form, with its fields in the given order.</summary>
    public static HttpContent Form(params IEnumerable<(string Name, string Value)> fields) =>
        new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
}
