using System.Text;

namespace Zelvendo.Engine.Http;

/// <summary>How a request ended.</summary>
/// <param name="Status">The HTTP status, or 0 when no answer came.</param>
/// <param name="Headers">The answer's headers by name, ignoring case. A repeated header holds its first value.</param>
/// <param name="Error">Null for a status of 2xx; otherwise what went wrong, fit for a log.</param>
public sealed record HttpAnswer(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body, string? Error)
{
    public bool IsSuccess => Error is null;

    /// <summary>The body read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    internal static HttpAnswer None(string error) => new(0, new Dictionary<string, string>(), [], error);
}
