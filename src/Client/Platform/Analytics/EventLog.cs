/*
 * Keeps an append-only event file: Append builds the whole line in memory through Format, moves
 * the file aside if the line would not fit, then writes it. Nothing is held between calls, so the
 * size is read afresh from disk. A file error costs the event and leaves a warning, but does not
 * reach the caller.
 */
using System.Text.Json;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.Platform.Analytics;

/// <summary>
/// Events as one JSON object a line, in a file on this machine. A full file becomes "….old", replacing the
/// previous one, so the two together never exceed twice <paramref name="maxBytes"/>.
/// </summary>
public sealed class EventLog(string path, int maxBytes = 256 * 1024)
{
    public void Append(string name, IEnumerable<KeyValuePair<string, object?>>? attributes, float? value = null)
    {
        var line = Format(name, attributes ?? [], value);
        // A line longer than the limit would not fit even in an empty file, so it is dropped
        // before the full file is moved.
        if (line.Length > maxBytes)
            return;

        try
        {
            var file = new FileInfo(path);
            file.Directory!.Create();
            // With the default limit of 262144, a file of 262000 bytes and a line of 200 make
            // 262200, so the file is moved first.
            if (file.Exists && file.Length + line.Length > maxBytes)
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllBytes(path, line);
        }
        catch (Exception error) when (DataFile.IsFileError(error))
        {
            Log.Warning($"Analytics: cannot write {path}: {error.Message}");
        }
    }

    static byte[] Format(string name, IEnumerable<KeyValuePair<string, object?>> attributes, float? value)
    {
        var line = new MemoryStream();
        // The writer buffers, and disposing it flushes to the stream; the newline must therefore
        // come after this block.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTimeOffset.UtcNow);
            json.WriteString("event", name);
            if (value is { } amount)
                json.WriteNumber("value", amount);

            json.WriteStartObject("attributes");
            foreach (var (key, attribute) in attributes)
                Write(json, key, attribute);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        line.WriteByte((byte)'\n');
        return line.ToArray();
    }

    static void Write(Utf8JsonWriter json, string key, object? value)
    {
        // Types not named here are written as their text, and null as a JSON null.
        if (value is bool flag)
            json.WriteBoolean(key, flag);
        else if (value is short or int or long or float or double or decimal)
            json.WriteNumber(key, Convert.ToDecimal(value));
        else
            json.WriteString(key, value?.ToString());
    }
}
