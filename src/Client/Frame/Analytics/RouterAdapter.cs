/*
 * Fans each reported event out to the adapters registered with the analytics service. Every Log
 * method wraps its arguments in a lambda that repeats the same call on another adapter, and Route
 * runs that lambda on each adapter in order of registration. The router holds no list of its own,
 * so adapters added later are reached without rebuilding it. It must not be registered with the
 * service itself, or Route would call itself without end.
 */
using Attributes = System.Collections.Generic.Dictionary<string, object?>;

namespace Zelvendo.Client.Frame.Analytics;

/// <summary>Passes every event to each registered adapter in turn. One that fails does not keep it from the others.</summary>
public sealed class RouterAdapter(IAnalyticsService service) : IAnalyticsAdapter
{
    public void LogAddToCart(
        decimal? itemPrice, string? currency, string? itemName, string? itemType, string? itemId, Attributes? customAttributes) =>
        Route(adapter => adapter.LogAddToCart(itemPrice, currency, itemName, itemType, itemId, customAttributes));

    public void LogStartCheckout(decimal? totalPrice, string? currency, int? itemCount, Attributes? customAttributes) =>
        Route(adapter => adapter.LogStartCheckout(totalPrice, currency, itemCount, customAttributes));

    public void LogPurchase(
        decimal? price, string? currency, bool? success, string? itemName, string? itemType, string? itemId,
        Attributes? customAttributes) =>
        Route(adapter => adapter.LogPurchase(price, currency, success, itemName, itemType, itemId, customAttributes));

    public void LogContentView(string? contentName, string? contentType, string? contentId, Attributes? customAttributes) =>
        Route(adapter => adapter.LogContentView(contentName, contentType, contentId, customAttributes));

    public void LogSearch(string? query, Attributes? customAttributes) =>
        Route(adapter => adapter.LogSearch(query, customAttributes));

    public void LogShare(
        string? method, string? contentName, string? contentType, string? contentId, Attributes? customAttributes) =>
        Route(adapter => adapter.LogShare(method, contentName, contentType, contentId, customAttributes));

    public void LogRating(
        int? rating, string? contentName, string? contentType, string? contentId, Attributes? customAttributes) =>
        Route(adapter => adapter.LogRating(rating, contentName, contentType, contentId, customAttributes));

    public void LogSignUp(string? method, bool? success, Attributes? customAttributes) =>
        Route(adapter => adapter.LogSignUp(method, success, customAttributes));

    public void LogLogin(string? method, bool? success, Attributes? customAttributes) =>
        Route(adapter => adapter.LogLogin(method, success, customAttributes));

    public void LogInvite(string? method, Attributes? customAttributes) =>
        Route(adapter => adapter.LogInvite(method, customAttributes));

    public void LogLevelStart(string? level, Attributes? customAttributes) =>
        Route(adapter => adapter.LogLevelStart(level, customAttributes));

    public void LogLevelEnd(string? level, double? score, bool? success, Attributes? customAttributes) =>
        Route(adapter => adapter.LogLevelEnd(level, score, success, customAttributes));

    public void LogCustom(string eventName, Attributes? customAttributes) =>
        Route(adapter => adapter.LogCustom(eventName, customAttributes));

    /// <summary>
    /// Works on the array that the service holds when the event arrives. Since the service replaces
    /// that array instead of changing it, an adapter that removes another during an event does not
    /// disturb the loop: the removed one still gets this event, but not the next. With no adapters
    /// the event simply vanishes.
    /// </summary>
    void Route(Action<IAnalyticsAdapter> report)
    {
        foreach (var adapter in service.GetAdapters())
        {
            // The try sits inside the loop, so if the second of three adapters throws, the third
            // is still called. The reporting game code never sees the exception, only the log
            // does.
            try
            {
                report(adapter);
            }
            catch (Exception error)
            {
                Log.Warning($"Analytics: {adapter.GetType().Name} dropped an event: {error.Message}");
            }
        }
    }
}
