namespace Onlooker.Game;

// Links into the shop that a page may carry, and the address list of the "buy" link, which delivers without payment. No page has one yet.

/// <summary>A link to the shop's index.</summary>
public sealed class shopLinkInterfaceIndex : TapTarget
{
    protected override void OnTap() => BrowserController.Current.openShop("index");
}

/// <summary>A link to the shop's categories.</summary>
public sealed class shopLinkInterfaceCategory : TapTarget
{
    protected override void OnTap() => BrowserController.Current.openShop("category");
}

/// <summary>A link of type "item", which opens the shop, or "buy", which lists every known address for its item.</summary>
public sealed class shopLinkInterface : TapTarget
{
    private const float RowStep = 2;
    private const float RowDepth = -20;

    public required string type;

    public JsonTable data { get; set; } = [];

    protected override void OnTap()
    {
        if (type == "buy")
        {
            showBuyItem();
        }
        else
        {
            BrowserController.Current.openShop("item");
        }
    }

    private void showBuyItem()
    {
        var list = main.Require("buyPopUpDirs");
        main.Discard(list);
        main.Require("buyPopUp").SetActive(true);
        foreach (var story in main.instance.getStories().Values)
        {
            foreach (var address in story.getKeywords().Tables.Where(keyword => keyword["type"] is "address"))
            {
                var row = main.Require("tplbuyPopUpDir").Clone(list);
                row.LocalPosition = new Vector3(0, RowStep * row.SiblingIndex, RowDepth);
                row.Get<TextRenderer>().Text = address["word"].ToText();
                row.Get<shopPupUpDirection>().Address(story, address["id"].ToText(), data["id"].ToText());
            }
        }
    }
}

/// <summary>One address of that list.</summary>
public sealed class shopPupUpDirection : TapTarget
{
    private const int FirstDeliveryHour = 7;
    private const int LastDeliveryHour = 17;

    private storyController? _story;
    private string _addressId = "";
    private string _itemId = "";

    internal void Address(storyController story, string addressId, string itemId) =>
        (_story, _addressId, _itemId) = (story, addressId, itemId);

    protected override void OnTap()
    {
        var items = _story?.getStoryData().Table("items");
        var expected = items?.Table(_itemId)?.List(_addressId);
        expected?.Tables.ToList().ForEach(Postpone);
        if ((expected ?? items?.Table("default")?.List(_addressId)) is { } events)
        {
            main.instance.events.processEvents(events, _story);
        }
        else
        {
            JsonList mail = [new JsonTable { ["type"] = "addEmail", ["id"] = "defaultBuy" }];
            main.instance.events.processEvents(mail, main.instance.GenericStory);
        }

        Object.Parent?.Parent?.SetActive(false);
    }

    private static void Postpone(JsonTable delivery)
    {
        delivery["when"] = "future";
        delivery["hour"] = "+2";
        if (main.hour is < FirstDeliveryHour or > LastDeliveryHour)
        {
            (delivery["day"], delivery["hour"]) = (main.hour < FirstDeliveryHour ? "0" : "1", "9");
        }
    }
}

/// <summary>Hides its own object.</summary>
public sealed class shopPupUpClose : TapTarget
{
    protected override void OnTap() => Object.SetActive(false);
}
