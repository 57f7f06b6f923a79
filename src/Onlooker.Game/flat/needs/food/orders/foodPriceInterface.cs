namespace Onlooker.Game;

/// <summary>One row of an order panel: a food, its price under the day's offer, and the quantity chosen.</summary>
public sealed class foodPriceInterface : Component
{
    public required string Kind;
    public required string ShopId;
    public required offerInterface offer;
    public required TextRenderer QuantityLabel;
    public required TextRenderer PriceLabel;

    public int Price
    {
        get;
        internal set => PriceLabel.Text = Money.Price(field = value);
    }

    public int Quantity
    {
        get;
        internal set => QuantityLabel.Text = $"{field = value}";
    }

    public float getTotal() => Quantity * offerInterface.UnitPrice(Price, offer.offerType);

    public JsonTable getFoodHash() => new() { ["type"] = "addFood", ["shopId"] = ShopId, ["q"] = Quantity, ["price"] = Price * Quantity };
}
