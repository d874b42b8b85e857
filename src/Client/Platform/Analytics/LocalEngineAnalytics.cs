using Zelvendo.Client.App;

namespace Zelvendo.Client.Platform.Analytics;

/// <summary>Writes the events to a file in the data folder. Nothing leaves the machine.</summary>
public sealed class LocalEngineAnalytics : IEngineAnalytics
{
    [Inject] public required BootstrapSettings Settings { get; init; }

    EventLog Events => field ??= new(Path.Combine(Settings.DataFolder, "analytics", "engine.jsonl"));

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? attributes) => Events.Append(name, attributes);

    public void Transaction(string? productId, decimal amount, string? currency) =>
        Events.Append(nameof(Transaction), [new("productId", productId), new("amount", amount), new("currency", currency)]);
}
