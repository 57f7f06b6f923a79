namespace Onlooker.Game;

/// <summary>The tab of one section.</summary>
public sealed class shopSectionInterface : TapTarget
{
    public required string sectionId;

    public void click() => BrowserController.Current.shop.shopCategory(sectionId);

    protected override void OnTap()
    {
        main.playSound("clickSound");
        click();
    }
}

/// <summary>The button of a row, which opens the order for its item.</summary>
public sealed class buyButtonInterface : PressableButton
{
    public JsonTable? item { get; internal set; }

    protected override void OnTap()
    {
        main.playSound("clickSound");
        ShopOrder.Current.showItem(item!);
    }
}

/// <summary>The order's address field, which borrows the diary.</summary>
public sealed class shopChooseAddress : TapTarget
{
    protected override void OnTap() => ShopOrder.Current.ChooseAddress();
}

/// <summary>Pays for the order.</summary>
public sealed class popUpBuyButton : PressableButton
{
    protected override void OnTap() => ShopOrder.Current.Buy();
}

/// <summary>The cross in the corner of the order and of its confirmation.</summary>
public sealed class popUpCloseButton : PressableButton
{
    protected override void OnTap() => ShopOrder.Current.hideItem();
}

/// <summary>An area that closes the order when it is tapped.</summary>
public sealed class CloseShopInterface : TapTarget
{
    protected override void OnTap() => ShopOrder.Current.hideItem();
}

/// <summary>Keeps taps from the list while an order is open.</summary>
public sealed class BackgroundShopInterface : TapTarget
{
    protected override void OnTap() => main.playSoundFromResources("ClickInvalido");
}
