using Zelvendo.Client.Frame.Helpers;

namespace Zelvendo.Client.Social.Shop;

/// <summary>The tile of a pack or a gift. It is hidden until the server has named its product.</summary>
public sealed class PurchaseItemView : Box
{
    const string GemSprite = "<sprite=\"EmojiZelvendo\" name=\"diamond\">";
    const string ChipSprite = "<sprite=\"EmojiZelvendo\" name=\"vq\">";

    readonly CountdownClock ownership;
    long endTime;

    public PurchaseItemView() => (ownership, Active) = (new(this, ShowOwnership), false);

    public required PurchaseItemVO VO { get; init; }
    public required Image Icon { get; init; }
    public required Label NameText { get; init; }
    public required Label PriceText { get; init; }

    /// <summary>None on a tile that gems cannot buy.</summary>
    public Label? GemPriceText { get; init; }

    /// <summary>On a pack, the plate with <see cref="PriceText"/>; on a gift, both prices.</summary>
    public required Node TextContainer { get; init; }

    /// <summary>Takes the place of the prices while a gift is owned.</summary>
    public Label? TimeText { get; init; }

    public required Button BuyButton { get; init; }

    /// <summary>The badge of the best bargain.</summary>
    public Node? Discount { get; init; }

    public void ShowGemPrice(int gems) => GemPriceText?.Text = $"{GemSprite}{gems}";

    public void ShowChipPrice(int chips) => PriceText.Text = ChipSprite + chips.ToCasual(full: false);

    /// <summary>Marks the product as owned until <paramref name="end"/>, in Unix seconds.</summary>
    public void SetTimer(long end)
    {
        endTime = end;
        ShowOwnership();
    }

    void ShowOwnership()
    {
        var isOwned = ownership.IsRunning = CountdownClock.SecondsUntil(endTime) > 0;
        TimeText?.Text = isOwned ? "Kullan" : "";
        TextContainer.Active = !isOwned;
    }
}
