/*
 * Defines the common set of events that the router and the back-end adapters implement, so that
 * game code can report without knowing who listens. Arguments are nullable because a caller may
 * not know them; each adapter decides whether to leave a null out, send it or replace it.
 */
using Attributes = System.Collections.Generic.Dictionary<string, object?>;

namespace Zelvendo.Client.Frame.Analytics;

/// <summary>The usage events that can be reported. An adapter adds its own keys to the caller's attributes.</summary>
public interface IAnalyticsAdapter
{
    /// <summary>
    /// The default for customAttributes applies to calls made through this interface; the adapter
    /// classes declare none.
    /// </summary>
    void LogAddToCart(
        decimal? itemPrice, string? currency, string? itemName, string? itemType, string? itemId,
        Attributes? customAttributes = null);

    void LogStartCheckout(decimal? totalPrice, string? currency, int? itemCount, Attributes? customAttributes = null);

    void LogPurchase(
        decimal? price, string? currency, bool? success, string? itemName, string? itemType, string? itemId,
        Attributes? customAttributes = null);

    void LogContentView(string? contentName, string? contentType, string? contentId, Attributes? customAttributes = null);

    void LogSearch(string? query, Attributes? customAttributes = null);

    void LogShare(
        string? method, string? contentName, string? contentType, string? contentId, Attributes? customAttributes = null);

    void LogRating(int? rating, string? contentName, string? contentType, string? contentId, Attributes? customAttributes = null);

    void LogSignUp(string? method, bool? success, Attributes? customAttributes = null);

    void LogLogin(string? method, bool? success, Attributes? customAttributes = null);

    void LogInvite(string? method, Attributes? customAttributes = null);

    void LogLevelStart(string? level, Attributes? customAttributes = null);

    void LogLevelEnd(string? level, double? score = null, bool? success = null, Attributes? customAttributes = null);

    /// <summary>
    /// For events without a method of their own; the name is the one argument that may not be null.
    /// </summary>
    void LogCustom(string eventName, Attributes? customAttributes = null);
}
