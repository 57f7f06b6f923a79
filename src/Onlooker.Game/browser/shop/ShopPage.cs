namespace Onlooker.Game;

/// <summary>The online shop: a tab for each section of "shop.json", and the section's items in four rows.</summary>
public sealed class ShopPage : Component
{
    internal const string FrontSection = "soundVision";

    public required string site;
    public required SceneObject shopSections, sectionSelected, shopNotAvailable;
    public required ShopItemList[] ShopItemLists;
    public required ShopOrder order;

    private string? _section;

    public void shopCategory(string section)
    {
        _section = section;
        if (shopSections.GetAllBelow<shopSectionInterface>(includeInactive: true).Find(tab => tab.sectionId == section) is { } chosen)
        {
            sectionSelected.MoveTo(chosen.Object.X, chosen.Object.Y);
        }

        BrowserController.Current.setBarText($"{site}/category/{section}");
        ListItems(section);
    }

    internal void Open(string section)
    {
        Object.SetActive(true);
        order.Dismiss();
        shopCategory(section);
    }

    /// <summary>
    /// Lists the item's stock anew. A change of stock that the shop lists puts away whatever order is open; a withdrawal only
    /// puts away the order for that item, which could otherwise still be paid for.
    /// </summary>
    internal void StockChanged(string itemId, bool isWithdrawal)
    {
        if (_section != null)
        {
            ListItems(_section);
        }

        if (isWithdrawal ? order.ItemId == itemId : ShopItemLists.Any(row => row.shopItemListBuyButton.item?.Text("id") == itemId))
        {
            order.hideItem();
        }
    }

    private void ListItems(string section)
    {
        var items = BrowserController.Current.ItemsOf(section).ToList();
        foreach (var (index, row) in ShopItemLists.Index())
        {
            row.Show(items.FindLast(item => item.Int("order") == index + 1));
        }

        shopNotAvailable.SetActive(!ShopItemLists.Any(row => row.Object.IsOwnActive));
    }
}
