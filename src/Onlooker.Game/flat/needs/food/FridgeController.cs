/*
 * Links the food table, the stacks and the two order panels. OnStart reads "food.json", which
 * gives the rows their prices and eating its events; the quantities live in the stacks, which are
 * found by shop id. OnUpdate drives the trip and the daily offer, kept in the other parts of the
 * class. collectData saves stock and offer, while a trip under way is saved through getBuyingData.
 */
namespace Onlooker.Game;

/// <summary>The fridge: the food table, the seven stacks, and what eating does.</summary>
public sealed partial class FridgeController : Component
{
    public required List<clickFood> FoodContent;
    public required clickFood Coffee;
    public required OrderPanel Market;
    public required OrderPanel Fastfood;

    /// <summary>The smell of it carries across the landing.</summary>
    private const int NeighbourChanceOfChinese = 15;
    private const float BingePause = 2;
    private const int BingeLength = 10;
    /// <summary>
    /// These are also the keys of the saved counts, and each needs a stack in the scene:
    /// collectData and setData use StackOf without a null check.
    /// </summary>
    private static readonly string[] ShopIds = ["Chinese", "Fruit", "Hotdog", "Pizza", "Chicken", "Yogurt", "Coffee"];

    private JsonTable foodData = [];
    private int vecesComido;
    private float ultimaVez;

    private IEnumerable<foodPriceInterface> Rows => Market.Rows.Concat(Fastfood.Rows);

    public JsonList getFoodEvents(string type) => foodData.Table(type)?.LikeList("events") ?? [];

    public clickFood? FridgeContent(string contentType) => FoodContent.Find(stack => stack.Name == contentType);

    /// <summary>
    /// Coffee has its own field; "Pizza", for example, leads to the stack named
    /// "fridgeContentPizza". An unknown id gives null.
    /// </summary>
    public clickFood? StackOf(string shopId) => shopId == "Coffee" ? Coffee : FridgeContent("fridgeContent" + shopId);

    /// <summary>
    /// Takes no unit away: clickFood.eatFood does that before it calls this.
    /// </summary>
    public void eatFood(string type)
    {
        main.playSound("comidaSound");
        Flat.Run(getFoodEvents(type));
    }

    /// <summary>Counts one more unit eaten from a stack towards the achievement for a binge.</summary>
    public void CountBite()
    {
        // A gap of exactly BingePause still continues the binge; a longer one starts again at 1,
        // this bite included.
        vecesComido = myTime.time - ultimaVez > BingePause ? 1 : vecesComido + 1;
        ultimaVez = myTime.time;
        if (vecesComido >= BingeLength)
        {
            SteamVOXIM.setAchievement("L31");
        }
    }

    public void addFood(string shopId, int q)
    {
        if (shopId == "Chinese")
        {
            // One draw for the whole delivery, whatever the quantity. The 15 is added to the
            // chance already built up, so 40 becomes 55.
            main.Get<NeighbourController>("NeighbourController").check(NeighbourChanceOfChinese, isFood: true);
        }

        ChangeStock(shopId, q);
    }

    /// <summary>
    /// The stack stops at zero: taking 5 from 2 leaves 0.
    /// </summary>
    public void removeFood(string shopId, int q) => ChangeStock(shopId, -q);

    public JsonTable collectData()
    {
        var data = new JsonTable();
        foreach (var shopId in ShopIds)
        {
            data[shopId] = StackOf(shopId)!.currentQ;
        }

        data["lastDayOffer"] = lastDayOffer;
        data["lastOffer"] = lastOffer;
        data["offer"] = offer;
        data["tutorialShown"] = tutorialShown;
        data["fastBuy"] = fastBuy;
        return data;
    }

    public void setData(JsonTable d)
    {
        foreach (var shopId in ShopIds)
        {
            StackOf(shopId)!.setQ(d.Is(shopId) ? d.Int(shopId) : 0);
        }

        tutorialShown = d.Is("tutorialShown");
        fastBuy = d.Is("fastBuy");
        RestoreOffer(d);
    }

    protected override void OnStart()
    {
        foodData = main.ReadTable("food.json");
        foreach (var row in Rows)
        {
            row.Price = foodData.Table(row.Kind)!.Int("price");
        }

        // Run after setData, this would wipe the mark that RestoreOffer puts on a row.
        ClearOfferMarks();
    }

    protected override void OnUpdate()
    {
        AwaitReturn();
        AwaitNextOffer();
    }

    private void ChangeStock(string shopId, int change)
    {
        if (StackOf(shopId) is { } stack)
        {
            stack.addFood(change);
        }
        else
        {
            Log.Error($"The fridge has no food \"{shopId}\"");
        }
    }
}
