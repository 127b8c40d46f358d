namespace Palomir.Scripts.Model.Funding;

/// <summary>One e-gift card product, and the amount chosen for it.</summary>
public sealed class SimpleGiftCardModel(GiftCardWebModel card)
{
    public static IReadOnlyList<decimal> PriceGrid { get; } = [5, 10, 25, 50, 100, 500];

    public decimal MinPrice => card.MinValue;
    public decimal MaxPrice => card.MaxValue;
    public string ID => card.Code;
    public string Name => card.ProductName;

    /// <summary>The amounts on offer, ascending: both ends of the range, and as much of the grid as fits between.</summary>
    public IReadOnlyList<decimal> Prices { get; } = ChoosePrices(card.MinValue, card.MaxValue);

    public string SpriteUrl => card.ProductImageUrl;
    public string Description => card.ProductDescription;
    public string Terms => card.TermsAndConditions;
    public string Redemption => card.RedemptionInfo;
    public decimal SelectedPrice { get; set; }
    public PurchaseGiftCardRequestEntity PurchaseGift { get; } = new();

    private static List<decimal> ChoosePrices(decimal min, decimal max)
    {
        var prices = PriceGrid.Where(price => price >= min && price <= max).ToList();
        if (!prices.Contains(min))
        {
            if (prices.Count == PriceGrid.Count)
                prices.RemoveAt(0);
            prices.Insert(0, min);
        }

        if (!prices.Contains(max))
        {
            if (prices.Count == PriceGrid.Count)
                prices.RemoveAt(prices.Count - 1);
            prices.Add(max);
        }

        prices.Sort();
        return prices;
    }
}
