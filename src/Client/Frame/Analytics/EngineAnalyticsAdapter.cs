/*
 * Turns usage events into custom events of the engine's back end. Most methods only pair their
 * arguments with key names and pass them to Send, which drops the null ones, merges the rest into
 * the caller's attributes and reports the result. LogPurchase and LogCustom go to the back end
 * directly, so nothing is filtered for them. The class keeps no state between events, and a new
 * event needs no more than a name and its pairs.
 */
using Zelvendo.Client.Platform.Analytics;
using Attributes = System.Collections.Generic.Dictionary<string, object?>;

namespace Zelvendo.Client.Frame.Analytics;

/// <summary>Reports to the engine's analytics back end, under the arguments' own names and leaving out absent ones.</summary>
public sealed class EngineAnalyticsAdapter : IAnalyticsAdapter
{
    [Inject] public required IEngineAnalytics BackEnd { get; init; }

    public void LogAddToCart(
        decimal? itemPrice, string? currency, string? itemName, string? itemType, string? itemId, Attributes? customAttributes) =>
        Send("AddToCart", customAttributes,
            ("itemPrice", itemPrice), ("currency", currency),
            ("itemName", itemName), ("itemType", itemType), ("itemId", itemId));

    public void LogStartCheckout(decimal? totalPrice, string? currency, int? itemCount, Attributes? customAttributes) =>
        Send("StartCheckout", customAttributes, ("totalPrice", totalPrice), ("currency", currency), ("itemCount", itemCount));

    /// <summary>
    /// Reported as a transaction, not as a custom event: it carries the item's id, the price and
    /// the currency. A missing price becomes 0, while a null id or currency is passed on as it is.
    /// </summary>
    public void LogPurchase(
        decimal? price, string? currency, bool? success, string? itemName, string? itemType, string? itemId,
        Attributes? customAttributes) =>
        BackEnd.Transaction(itemId, price ?? 0, currency);

    public void LogContentView(string? contentName, string? contentType, string? contentId, Attributes? customAttributes) =>
        Send("ContentView", customAttributes,
            ("contentName", contentName), ("contentType", contentType), ("contentId", contentId));

    public void LogSearch(string? query, Attributes? customAttributes) =>
        Send("Search", customAttributes, ("query", query));

    public void LogShare(
        string? method, string? contentName, string? contentType, string? contentId, Attributes? customAttributes) =>
        Send("Share", customAttributes,
            ("method", method), ("contentName", contentName), ("contentType", contentType), ("contentId", contentId));

    public void LogRating(
        int? rating, string? contentName, string? contentType, string? contentId, Attributes? customAttributes) =>
        Send("Rating", customAttributes,
            ("rating", rating), ("contentName", contentName), ("contentType", contentType), ("contentId", contentId));

    public void LogSignUp(string? method, bool? success, Attributes? customAttributes) =>
        Send("SignUp", customAttributes, ("method", method), ("success", success));

    public void LogLogin(string? method, bool? success, Attributes? customAttributes) =>
        Send("Login", customAttributes, ("method", method), ("success", success));

    public void LogInvite(string? method, Attributes? customAttributes) =>
        Send("Invite", customAttributes, ("method", method));

    public void LogLevelStart(string? level, Attributes? customAttributes) =>
        Send("LevelStart", customAttributes, ("level", level));

    public void LogLevelEnd(string? level, double? score, bool? success, Attributes? customAttributes) =>
        Send("LevelEnd", customAttributes, ("level", level), ("score", score), ("success", success));

    /// <summary>
    /// The attributes go through untouched, so null stays null here, whereas Send would replace it
    /// with an empty dictionary.
    /// </summary>
    public void LogCustom(string eventName, Attributes? customAttributes) =>
        BackEnd.CustomEvent(eventName, customAttributes);

    /// <summary>
    /// Merges an event's own pairs into the attributes, starting an empty dictionary if the caller
    /// gave none. LogLogin("guest", null, null) thus sends Login with method alone, because the
    /// null success is filtered out before the loop.
    /// </summary>
    void Send(string eventName, Attributes? attributes, params (string Key, object? Value)[] own)
    {
        attributes ??= [];
        foreach (var (key, value) in own.Where(attribute => attribute.Value is not null))
            attributes.Add(key, value);
        BackEnd.CustomEvent(eventName, attributes);
    }
}
