namespace Onlooker.Game;

public sealed partial class storyController
{
    private const int StrayPurchasesForAchievement = 3;

    /// <summary>What is bought before this hour is answered at nine.</summary>
    private const int PostOpensHour = 8;

    /// <summary>Delivers the shop item <paramref name="gift"/> to one of the story's addresses.</summary>
    public void checkItem(string address, string gift)
    {
        if (DeliveryEvents(gift, address) is { } expected)
        {
            main.instance.events.processEvents(expected, this);
            return;
        }

        if (++main.badShopping > StrayPurchasesForAchievement)
        {
            SteamVOXIM.setAchievement("L29");
        }

        var reactions = (DeliveryEvents("default", address) ?? []).OfType<JsonTable>().ToLookup(record => record.Is("onEmail"));
        main.instance.events.processEvents(Copies(reactions[false]), this);
        main.instance.events.processEvents([StrayDeliveryMail(gift, Copies(reactions[true]))], main.instance.GenericStory);

        static JsonList Copies(IEnumerable<JsonTable> records) => [.. records.Select(record => new JsonTable(record))];
    }

    private JsonList? DeliveryEvents(string gift, string address) => storyData.Table("items")?.Table(gift)?.List(address);

    private static JsonTable StrayDeliveryMail(string gift, JsonList onArrival) => new()
    {
        ["type"] = "addEmail",
        ["id"] = "defaultBuy",
        ["when"] = "future",
        ["hour"] = main.hour < PostOpensHour ? "9" : "+2",
        ["replace"] = new JsonTable { ["item"] = main.Get<BrowserController>("Browser").getShopItem(gift)?["name"] },

        // Given even when empty, or the mail would bring the events of the delivery before it again.
        ["events"] = onArrival,
    };
}
