namespace Zelvendo.Client.Social.Shop;

/// <summary>A product that the client has a tile for. The name and price on the tile are the server's.</summary>
/// <param name="Id">The full product id.</param>
/// <param name="Name">The amount in a pack.</param>
/// <param name="ImageId">Which of its kind's pictures a pack shows.</param>
public sealed record PurchaseItemVO(string Id, string Name = "", int ImageId = 0)
{
    /// <summary>Empty in the catalogues, since the server sets the prices.</summary>
    public string Price { get; init; } = "";

    /// <summary>A gift's place in its tab.</summary>
    public int Order { get; set; }
}
