using System.Text.Json;

namespace Zelvendo.Engine.Storage;

/// <summary>A table of texts by key as a flat JSON object. Avoids the serializer, whose warm-up would delay the start.</summary>
internal static class TextTable
{
    /// <exception cref="JsonException">The bytes are not an object whose values are all texts.</exception>
    public static Dictionary<string, string> Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        try
        {
            var table = new Dictionary<string, string>();
            foreach (var entry in document.RootElement.EnumerateObject())
                table[entry.Name] = entry.Value.GetString() ?? throw new JsonException($"'{entry.Name}' has no value.");
            return table;
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException("Not a table of texts.", error);
        }
    }

    public static byte[] Format(Dictionary<string, string> table)
    {
        var json = new MemoryStream();
        using (var writer = new Utf8JsonWriter(json, new() { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in table)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }

        return json.ToArray();
    }
}
