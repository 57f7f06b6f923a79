namespace Onlooker.Game;

/// <summary>A row of the shop's list.</summary>
public sealed class ShopItemList : Component
{
    public required TextController shopItemListName;
    public required TextRenderer shopItemListPrice;
    public required FittedPicture shopItemListImage;
    public required shopAvailabilityInterface shopItemAvailability;
    public required buyButtonInterface shopItemListBuyButton;

    /// <summary>A row without an item is hidden.</summary>
    internal void Show(JsonTable? item)
    {
        Object.SetActive(item != null);
        shopItemListBuyButton.item = item;
        if (item != null)
        {
            shopItemListName.setText(item["name"].ToText(), null);
            shopItemListPrice.Text = Money.Price(item.Int("price"));
            shopItemListImage.Load(item.Text("image"));
            shopItemAvailability.Show(item.Text("availability"));
        }
    }
}

/// <summary>The little gauge that shows how much of an item is in stock.</summary>
public sealed class shopAvailabilityInterface : Component
{
    public required Sprite high, low, none;

    internal void Show(string? availability) => Get<SpriteRenderer>().Sprite = availability switch
    {
        "high" => high,
        "none" => none,
        _ => low,
    };
}
