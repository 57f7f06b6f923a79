namespace Onlooker.Game;

// The daily offer: from nine o'clock one row of one shop is cheaper, and the shop writes to say so.
public sealed partial class FridgeController
{
    private const int OfferHour = 9;
    private const int MarketShop = 0;

    private static readonly (string Type, string? DiscountText)[] OfferKinds =
    [
        (offerInterface.ThirdOff, "fridge_33percent~"),
        (offerInterface.HalfPrice, "fridge_50percent~"),
        (offerInterface.TwoForOne, null),
    ];

    /// <summary>By shop and product, as saved. A product without a text is never on offer.</summary>
    private static readonly (string Kind, string? FoodText)[][] Products =
    [
        [("fruit", "fridge_fruitLower~"), ("chicken", null), ("coffee", "fridge_coffeeLower~"), ("yogurt", "fridge_yogourtLower~")],
        [("pizza", "fridge_pizza~"), ("hotdog", "fridge_hotDog~"), ("chinese", "fridge_chinese~")],
    ];

    private int lastDayOffer;

    /// <summary>Kind and shop of the last draw, as in "2_0".</summary>
    private string lastOffer = "";

    /// <summary>Shop, product and type of the offer in force, as in "0_3_50".</summary>
    private string offer = "";

    /// <summary>Draws and announces a new offer; never the same kind at the same shop twice running.</summary>
    public void setOffer()
    {
        int kind, shop;
        do
        {
            (kind, shop) = (Rng.Range(0, OfferKinds.Length), Rng.Range(0, Products.Length));
        }
        while ($"{kind}_{shop}" == lastOffer);

        var product = Rng.Pick([.. Products[shop].Index().Where(entry => entry.Item.FoodText != null)]);
        (lastDayOffer, lastOffer) = (main.day, $"{kind}_{shop}");
        _setOffer(shop, product.Index, OfferKinds[kind].Type);
        Flat.Run([OfferMail(shop, product.Item.FoodText!, OfferKinds[kind].DiscountText)]);
    }

    private static JsonTable OfferMail(int shop, string foodText, string? discountText)
    {
        var replace = new JsonTable { ["food"] = foodText };
        if (discountText != null)
        {
            replace["discount"] = discountText;
        }

        return new JsonTable
        {
            ["type"] = "addEmail",
            ["when"] = "future",
            ["id"] = (shop == MarketShop ? "marketOffer" : "fastfoodOffer") + (discountText == null ? offerInterface.TwoForOne : ""),
            ["replace"] = replace,
            ["hour"] = $"{(int)Rng.Range(9.15f, 11.15f)}",
        };
    }

    private void AwaitNextOffer()
    {
        var isDue = lastDayOffer != main.day && main.hour >= OfferHour;
        if (isDue || (main.instance.debugMode && Input.WasPressed(Key.B)))
        {
            setOffer();
        }
    }

    private void _setOffer(int shop, int product, string type)
    {
        ClearOfferMarks();
        offer = $"{shop}_{product}_{type}";
        var kind = Products[shop == MarketShop ? 0 : 1].ElementAtOrDefault(product).Kind;
        Rows.FirstOrDefault(row => row.Kind == kind)?.offer.setOffer(type);
    }

    private void ClearOfferMarks()
    {
        foreach (var row in Rows)
        {
            row.offer.setOffer("");
        }
    }

    private void RestoreOffer(JsonTable saved)
    {
        lastDayOffer = saved.Is("lastDayOffer") ? saved.Int("lastDayOffer") : 0;
        lastOffer = saved.Text("lastOffer") ?? "";
        if (saved.Text("offer")?.Split('_') is [var shop, var product, var type]
            && int.TryParse(shop, out var shopIndex) && int.TryParse(product, out var productIndex))
        {
            _setOffer(shopIndex, productIndex, type);
        }
    }
}
