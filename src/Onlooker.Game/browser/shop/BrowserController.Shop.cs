namespace Onlooker.Game;

// Stories can put three particular goods in or out of stock.
public sealed partial class BrowserController
{
    private bool _herbicide;
    private bool _nolopaine = true;
    private bool _tequila = true;

    /// <summary>The tequila's shortage is not kept: a loaded day finds it back in stock.</summary>
    public JsonTable collectData() => new() { ["herbicide"] = _herbicide, ["nolopaine"] = _nolopaine };

    public void setData(JsonTable data) => (_herbicide, _nolopaine, _tequila) = (data.Is("herbicide"), data.Is("nolopaine"), true);

    public void enableTequila() => Restock(ref _tequila, true, "tequila");

    public void disableTequila() => Restock(ref _tequila, false, "tequila");

    public void activateHerbicide() => Restock(ref _herbicide, true, "herbicide");

    public void disableNolopaine() => Restock(ref _nolopaine, false, "analgesic", isWithdrawal: true);

    /// <summary>An item as the catalogue has it, from whichever section.</summary>
    public JsonTable? getShopItem(string id) =>
        ReadCatalogue().Values.OfType<JsonTable>().Select(section => section.Table(id)).FirstOrDefault(item => item != null);

    /// <summary>An item as the shop lists it now.</summary>
    public JsonTable? getShopItem(string section, string id) => ItemsOf(section).FirstOrDefault(item => item.Text("id") == id);

    public void shopIndex() => setBarText(shop.site);

    public void openShop(string section)
    {
        restartSearch();
        closeAll();
        shop.Open(section);
    }

    /// <summary>The items of a section, each with its "id" and its availability as the stories have left it.</summary>
    internal IEnumerable<JsonTable> ItemsOf(string section)
    {
        foreach (var (id, value) in ReadCatalogue().Table(section) ?? [])
        {
            var item = (JsonTable)value!;
            item["id"] = id;
            item["availability"] = id switch
            {
                "herbicide" when _herbicide => "high",
                "analgesic" when !_nolopaine => "none",
                "tequila" when !_tequila => "restock",
                _ => item["availability"],
            };
            yield return item;
        }
    }

    private static JsonTable ReadCatalogue() => main.ReadTable("shop.json");

    private void OpenShopResult(JsonTable page)
    {
        if (main.Get<installAppInterface>("desktopShop").appInstalled)
        {
            openShop(page["id"].ToText().Split('/')[0]);
        }
        else
        {
            noResults();
        }
    }

    private void Restock(ref bool flag, bool value, string itemId, bool isWithdrawal = false)
    {
        flag = value;
        shop.StockChanged(itemId, isWithdrawal);
    }
}
