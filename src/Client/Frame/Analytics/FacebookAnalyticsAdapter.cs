/*
 * Translates usage events into app events of the social network. Initialize starts the network if
 * nobody has yet. After that most methods choose an event name, an optional number that goes
 * beside the attributes, and their key and value pairs; Send merges these through With and logs
 * the event. LogPurchase also uses With but has a network call of its own. Names beginning with
 * fb_ are the network's vocabulary, so changing one changes what the network recognises.
 */
using Zelvendo.Client.Platform.Social;
using Attributes = System.Collections.Generic.Dictionary<string, object?>;

namespace Zelvendo.Client.Frame.Analytics;

/// <summary>Reports as the social network's app events, under the names and keys that it expects.</summary>
public sealed class FacebookAnalyticsAdapter : IAnalyticsAdapter, IInitializable
{
    const int MaxRating = 5;

    [Inject] public required ISocialNetwork Network { get; init; }

    /// <summary>
    /// ActivateApp is handed to Init as a callback, not called here. A network that is already
    /// initialised is left alone, so it is not started twice.
    /// </summary>
    public void Initialize()
    {
        if (!Network.IsInitialized)
            Network.Init(Network.ActivateApp);
    }

    /// <summary>
    /// The price travels twice: as a float in the event's value, and as the exact decimal under
    /// itemPrice.
    /// </summary>
    public void LogAddToCart(
        decimal? itemPrice, string? currency, string? itemName, string? itemType, string? itemId, Attributes? customAttributes) =>
        Send("fb_mobile_add_to_cart", (float?)itemPrice, customAttributes,
            ("fb_content_id", itemId), ("fb_content_type", itemType),
            ("fb_currency", currency), ("itemPrice", itemPrice), ("itemName", itemName));

    public void LogStartCheckout(decimal? totalPrice, string? currency, int? itemCount, Attributes? customAttributes) =>
        Send("fb_mobile_initiated_checkout", (float?)totalPrice, customAttributes,
            ("fb_num_items", itemCount), ("fb_currency", currency), ("totalPrice", totalPrice));

    /// <summary>
    /// The amount stays a decimal here, unlike the float of Send, and a missing price is logged as
    /// 0.
    /// </summary>
    public void LogPurchase(
        decimal? price, string? currency, bool? success, string? itemName, string? itemType, string? itemId,
        Attributes? customAttributes) =>
        Network.LogPurchase(price ?? 0, currency, With(customAttributes,
            ("fb_success", success), ("fb_content_type", itemType), ("fb_content_id", itemId), ("itemName", itemName)));

    public void LogContentView(string? contentName, string? contentType, string? contentId, Attributes? customAttributes) =>
        Send("fb_mobile_content_view", value: null, customAttributes,
            ("fb_content_type", contentType), ("fb_content_id", contentId), ("contentName", contentName));

    public void LogSearch(string? query, Attributes? customAttributes) =>
        Send("fb_mobile_search", value: null, customAttributes, ("fb_search_string", query));

    public void LogShare(
        string? method, string? contentName, string? contentType, string? contentId, Attributes? customAttributes) =>
        Send("Share", value: null, customAttributes,
            ("fb_registration_method", method), ("contentName", contentName),
            ("fb_content_type", contentType), ("fb_content_id", contentId));

    /// <summary>
    /// With overwrites existing keys, so the caller's own maximum is read first and written back. A
    /// caller who passes 10 under fb_max_rating_value keeps 10; without that entry, or with a null
    /// one, it becomes 5.
    /// </summary>
    public void LogRating(
        int? rating, string? contentName, string? contentType, string? contentId, Attributes? customAttributes) =>
        Send("fb_mobile_rate", rating, customAttributes,
            ("fb_content_type", contentType), ("fb_content_id", contentId), ("contentName", contentName),
            ("fb_max_rating_value", customAttributes?.GetValueOrDefault("fb_max_rating_value") ?? MaxRating));

    public void LogSignUp(string? method, bool? success, Attributes? customAttributes) =>
        Send("fb_mobile_complete_registration", value: null, customAttributes,
            ("fb_registration_method", method), ("fb_success", success));

    public void LogLogin(string? method, bool? success, Attributes? customAttributes) =>
        Send("Login", value: null, customAttributes, ("fb_registration_method", method), ("fb_success", success));

    public void LogInvite(string? method, Attributes? customAttributes) =>
        Send("Invite", value: null, customAttributes, ("fb_registration_method", method));

    public void LogLevelStart(string? level, Attributes? customAttributes) =>
        Send("LevelStart", value: null, customAttributes, ("fb_level", level));

    public void LogLevelEnd(string? level, double? score, bool? success, Attributes? customAttributes) =>
        Send("LevelEnd", value: null, customAttributes, ("fb_level", level));

    public void LogCustom(string eventName, Attributes? customAttributes) =>
        Send(eventName, value: null, customAttributes);

    /// <summary>
    /// Writes the pairs into the caller's dictionary, or into a new one if there is none, and
    /// returns it. An existing key is replaced and null values are kept: LogSignUp("email", null,
    /// null) yields fb_registration_method = email and fb_success = null.
    /// </summary>
    static Attributes With(Attributes? attributes, params (string Key, object? Value)[] own)
    {
        attributes ??= [];
        foreach (var (key, value) in own)
            attributes[key] = value;
        return attributes;
    }

    void Send(string eventName, float? value, Attributes? attributes, params (string Key, object? Value)[] own) =>
        Network.LogAppEvent(eventName, value, With(attributes, own));
}
