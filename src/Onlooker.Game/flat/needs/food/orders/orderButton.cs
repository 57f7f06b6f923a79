/*
 * Turns a tap into an order while the button is enabled. click closes the panel first, then lets
 * the ending, a knocking landlord or the police take precedence, and in those cases nothing is
 * bought. Otherwise type decides between getSupermarket, which hands food and cost to the fridge
 * controller, and getFastfood followed by a notice.
 */
namespace Onlooker.Game;

/// <summary>The button that places a panel's order: a trip to the supermarket, or a delivery.</summary>
public sealed partial class orderButton : TapTarget
{
    /// <summary>"market" or "fastfood".</summary>
    public required string type;
    public required Sprite normal;
    public required Sprite inactive;
    public required Sprite push;

    private OrderPanel Panel => Object.TryGetAbove<OrderPanel>()!;

    /// <summary>
    /// The collider's Enabled flag is the stored state; setting it here keeps the sprite in step
    /// with it.
    /// </summary>
    private bool IsUsable
    {
        get => Get<BoxCollider>().Enabled;
        set
        {
            Get<BoxCollider>().Enabled = value;
            Get<SpriteRenderer>().Sprite = value ? normal : inactive;
        }
    }

    public void setEnabled() => IsUsable = true;

    public void setDisabled() => IsUsable = false;

    public void click()
    {
        if (!IsUsable)
        {
            return;
        }

        // The chosen food and the total are read from the panel after this call, so Close must
        // leave them in place.
        Panel.Close();
        Flat.Blocker.unblock();
        if (main.instance.preEnding)
        {
            return; // with the clock frozen no trip would end and no rider would come
        }

        if (Flat.Door.isLandlordKnocking())
        {
            Flat.Door.click();
        }
        else if (main.instance.coquePolice)
        {
            Flat.Door.dismissDoor();
        }
        else if (type == "market")
        {
            getSupermarket();
        }
        else
        {
            getFastfood();
            ShowDeliveryNotice();
        }
    }

    protected override void OnTap() => click();

    protected override void OnPointerOver()
    {
        Get<SpriteRenderer>().Sprite = Input.IsHeld(Key.PrimaryButton) ? push : normal;
        base.OnPointerOver();
    }

    protected override void OnPointerExit() => Get<SpriteRenderer>().Sprite = IsUsable ? normal : inactive;

    private void getSupermarket()
    {
        // Coffee rows stay out of this count: rows of 2 and 3 beside a coffee row of 1 give 5.
        var solid = Panel.Rows.Where(row => row.Kind != "coffee").Sum(row => row.Quantity);
        main.instance.fridgeControllerComponent.setBuyingInMaket(Panel.ChosenFood(), -Panel.Total, solid);
    }

    private void ShowDeliveryNotice()
    {
        tutorialTimeFirstTime++;
        main.Require("fridgeOrderFoodFastfoodTutorial").SetActive(true);
        // click has released the blocker by now, so the notice has to take it again.
        Flat.Blocker.block();
    }
}
