namespace Zelvendo.Protocol;

/// <summary>
/// The keys of "$SGUTU", a gift bought for a seat at the same table, and of the gifts on a seat, which a user's
/// <see cref="UserVariables.Details"/> carries. Gifts are listed with the shop's "$MPL" (<see cref="ShopKeys"/>). Server and
/// client read them from here alone.
/// </summary>
public static class GiftKeys
{
    /// <summary>"$SGUTU" to the table: the server name of the seated player to give the gift to, who may be the sender.</summary>
    public const string Recipient = "u";

    /// <summary>"$SGUTU" to the table: the gift's product id.</summary>
    public const string Product = "p";

    /// <summary>"$SGUTU" from the server, to everybody at the table: the sender's seat.</summary>
    public const string SenderSeat = "ss";

    /// <summary>"$SGUTU" from the server: the seats that receive the gift, an int array.</summary>
    public const string RecipientSeats = "rs";

    /// <summary>"$SGUTU" from the server: the gift's id, which names its picture.</summary>
    public const string Gift = "ii";

    /// <summary>
    /// In <see cref="UserVariables.Details"/>: the gifts on the user's seat, <see cref="Lasting"/> and <see cref="Temporary"/>.
    /// </summary>
    public const string OnSeat = "gift";

    /// <summary>The id of the lasting gift on the seat, or <see cref="None"/>.</summary>
    public const string Lasting = "p";

    /// <summary>
    /// The id of the gift that stays until its holder leaves the table, or <see cref="None"/>. It is shown over the lasting one.
    /// </summary>
    public const string Temporary = "t";

    /// <summary>The gift id of no gift; "$SGUTU" with it takes the gifts off the sender's own seat.</summary>
    public const int None = 1;
}
