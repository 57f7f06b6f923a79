/*
 * Carries one order from showItem, which stores the item and opens the pop-up, through
 * ChooseAddress, where a diary pick comes back by keywordCallbak, to Buy, which charges the bank
 * and informs the address's story. Obstacle is worked out afresh at each read, so a change in
 * money or stock counts at the next step. SetAddress redraws the buttons, and Display alone
 * switches the panels.
 */
namespace Onlooker.Game;

/// <summary>The pop-up in which an item is addressed and paid for. The story that owns the address decides what comes of it.</summary>
public sealed class ShopOrder : Component
{
    private const float CloseVolume = 0.85f;

    public required SceneObject shopPopUp, shopPopUpBlock, shopConfirmation, shopPreBuy, shopPopUpBuy, shopPopUpBuyDisable;
    public required TextController shopPopUpName, shopPopUpDescription, ConfirmationshopPopUpText;
    public required TextRenderer shopPopUpPrice, shopPopUpBuyPrice, shopPopUpAddress, shopPopUpNotAvailable;
    public required shopAvailabilityInterface availability;
    public required FittedPicture picture;

    /// <summary>
    /// Outlives the closing of the pop-up: Buy still reads it for the confirmation text, and ItemId
    /// checks the panel before trusting it.
    /// </summary>
    private JsonTable _item = [];
    private keywordInterface? _address;

    internal static ShopOrder Current => BrowserController.Current.shop.order;

    /// <summary>The item on offer, while the pop-up is open.</summary>
    internal string? ItemId => shopPopUp.IsOwnActive ? _item.Text("id") : null;

    /// <summary>
    /// Obstacle refuses only a price above the money held, and tests that before the stock: with 30
    /// in hand, an item at 30 passes, while a sold-out one at 40 reports the money.
    /// </summary>
    private float Price => _item.Float("price");

    /// <summary>The string that says why the item cannot be bought; null when it can.</summary>
    private string? Obstacle => Price > main.money ? "buyCamerasNoMoney" : _item.Text("availability") switch
    {
        "none" => "noAvailableItem",
        "restock" => "restock",
        _ => null,
    };

    public void showItem(JsonTable item)
    {
        _item = item;
        Display(shopPopUp);
        shopPopUpName.setText(item["name"].ToText(), null);
        shopPopUpDescription.setText(item.Text("description") ?? "", null);
        shopPopUpPrice.Text = shopPopUpBuyPrice.Text = Money.Price(Price);
        availability.Show(item.Text("availability"));
        picture.Load(item.Text("imageOpen") ?? item.Text("image"));
        SetAddress(null);
    }

    public void hideItem()
    {
        main.playSoundFromResources("alpha/Suck Pop Message2", CloseVolume);
        Dismiss();
    }

    internal void Dismiss() => Display(null);

    internal void ChooseAddress()
    {
        if (Obstacle != null)
        {
            Refuse();
            return;
        }

        main.Require("closeAll").SetActive(true);
        // The second callback only previews a word in the text; _address changes once
        // keywordCallbak receives a pick.
        diaryController.Current.setAddressSelectionMode(keywordCallbak, over => shopPopUpAddress.Text = over?.text ?? "");
    }

    internal void Buy()
    {
        if (Obstacle != null)
        {
            Refuse();
        }
        else if (_address == null)
        {
            main.playSoundFromResources("alpha/Uisynth5simpleC x2");
            shopPopUpAddress.Text = main.getString("shop", "addressError");
        }
        else
        {
            main.Get<BankController>("Bank")
                .addMoneyMovement(new JsonTable { ["concept"] = _item["name"], ["date"] = main.day, ["quantity"] = -Price });
            _address.sc.checkItem(_address.id, _item["id"].ToText());
            // Has to come before the confirmation is displayed, because it closes every panel,
            // that one included.
            hideItem();
            Display(shopConfirmation);
            ConfirmationshopPopUpText.setText(_item.Text("buyText") ?? "shop_confirmEmail~", null);
        }
    }

    private void keywordCallbak(keywordInterface? address)
    {
        if (address != null)
        {
            SetAddress(address);
            diaryController.Current.hide();
        }
    }

    private void Refuse()
    {
        main.playSoundFromResources("ClickInvalido");
        // Besides dropping the address, this reads Obstacle again, so the disabled button and the
        // reason appear even if the item could be bought when the pop-up opened.
        SetAddress(null);
    }

    private void SetAddress(keywordInterface? address)
    {
        _address = address;
        shopPopUpAddress.Text = address?.text ?? "";
        shopPreBuy.SetActive(address != null);
        shopPopUpBuy.SetActive(Obstacle == null);
        shopPopUpBuyDisable.SetActive(Obstacle != null);
        shopPopUpNotAvailable.Text = Obstacle is { } reason ? main.getString("misc2", reason) : "";
    }

    private void Display(SceneObject? panel)
    {
        // Null matches neither panel, so both close and the block goes with them.
        shopPopUp.SetActive(panel == shopPopUp);
        shopConfirmation.SetActive(panel == shopConfirmation);
        shopPopUpBlock.SetActive(panel != null);
    }
}
