using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Hosting;

/// <summary>
/// The data folder's optional settings.json: one section for each <see cref="ISettings"/> class, by its name. A section or key
/// that the server does not know stops the start, since a misspelt one would leave its default in force unnoticed.
/// </summary>
internal sealed class SettingsFile(DataFolder folder, IReadOnlyList<ISettings> overrides)
{
    private readonly string _path = folder.PathOf("settings.json");

    /// <summary>One instance of each type: the caller's override, else the file's section, else the defaults.</summary>
    public List<object> Read(IReadOnlyList<Type> types)
    {
        List<object> given = [.. File.Exists(_path) ? ReadSections(types) : [], .. overrides];
        return [.. types.Select(type => given.FindLast(type.IsInstanceOfType) ?? Activator.CreateInstance(type)!)];
    }

    private List<object> ReadSections(IReadOnlyList<Type> types)
    {
        var strict = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectRequiredConstructorParameters = true,
            RespectNullableAnnotations = true,
            AllowDuplicateProperties = false,
        };
        Type TypeOf(string section) =>
            types.FirstOrDefault(type => type.Name.Equals(section, StringComparison.OrdinalIgnoreCase))
            ?? throw new JsonException(
                $"The section '{section}' could not be mapped to any of "
                + $"{string.Join(", ", types.Select(type => type.Name).Order())}.",
                $"$.{section}", null, null);

        // A key's path names its section, which a section read alone would leave out.
        object? Read(KeyValuePair<string, JsonNode?> section)
        {
            try
            {
                return section.Value.Deserialize(TypeOf(section.Key), strict);
            }
            catch (JsonException error) when (error.Path is { } path && path.StartsWith('$')
                && !path.StartsWith($"$.{section.Key}", StringComparison.Ordinal))
            {
                var message = error.Message.Split(" Path: ")[0];
                throw new JsonException(
                    $"{message} Path: $.{section.Key}{path[1..]}", $"$.{section.Key}{path[1..]}", null, null, error);
            }
        }

        try
        {
            var sections = JsonSerializer.Deserialize<JsonObject>(File.ReadAllText(_path), strict) ?? [];
            return [.. sections.Select(Read).OfType<object>()];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot read {_path}: {error.Message}", error);
        }
    }
}
