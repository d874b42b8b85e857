namespace Zelvendo.Client.Platform.Analytics;

/// <summary>What the game needs of a general analytics back end.</summary>
public interface IEngineAnalytics
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object?>? attributes);

    void Transaction(string? productId, decimal amount, string? currency);
}
