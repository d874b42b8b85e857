using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Hosting;

/// <summary>The data folder's optional settings.json: one section for each <see cref="ISettings"/> class, by its name.</summary>
internal sealed class SettingsFile(DataFolder folder, IReadOnlyList<ISettings> overrides)
{
    private readonly string _path = folder.PathOf("settings.json");
    private JsonObject? _sections;

    public object Read(Type type) =>
        overrides.LastOrDefault(type.IsInstanceOfType)
        ?? (File.Exists(_path) ? ReadSection(type) : null)
        ?? Activator.CreateInstance(type)!;

    private object? ReadSection(Type type)
    {
        try
        {
            _sections ??= JsonSerializer.Deserialize<JsonObject>(File.ReadAllText(_path), JsonSerializerOptions.Web);
            return _sections?[type.Name]?.Deserialize(type, JsonSerializerOptions.Web);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot read {_path}: {error.Message}", error);
        }
    }
}
