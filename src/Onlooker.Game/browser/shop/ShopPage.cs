namespace Onlooker.Game;

/// <summary>The online shop: a tab for each section of "shop.json", and the section's items in four rows.</summary>
public sealed class ShopPage : Component
{
    internal const string FrontSection = "audiovisual";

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

    /// <summary>An order for an item whose stock has changed is put away, since it may no longer hold.</summary>
    internal void StockChanged(string itemId)
    {
        if (_section != null)
        {
            ListItems(_section);
        }

        if (order.ItemId == itemId)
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
