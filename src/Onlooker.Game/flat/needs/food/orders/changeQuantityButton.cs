/*
 * Changes the quantity of the row above it by one step, then has the panel recount its total and
 * decide whether the order can be paid.
 */
namespace Onlooker.Game;

/// <summary>The "more" or "less" of an order row.</summary>
public sealed class changeQuantityButton : TapTarget
{
    public required string type;
    public required Sprite standard;
    public required Sprite over;
    public required Sprite click;

    private const int MostUnits = 99;

    protected override void OnTap()
    {
        var row = Object.TryGetAbove<foodPriceInterface>()!;
        var step = row.offer.offerType == offerInterface.TwoForOne ? 2 : 1;
        var quantity = row.Quantity + (type == "more" ? step : -step);
        // A step that would leave the range is ignored, not cut short: under "2x1", 98 cannot rise
        // and 1 cannot fall.
        if (quantity is >= 0 and <= MostUnits)
        {
            row.Quantity = quantity;
            Flat.PlayStep();
            Object.TryGetAbove<OrderPanel>()!.updateTotalPrice();
        }
    }

    protected override void OnPointerOver()
    {
        Get<SpriteRenderer>().Sprite = Input.IsHeld(Key.PrimaryButton) ? click : over;
        base.OnPointerOver();
    }

    protected override void OnPointerExit() => Get<SpriteRenderer>().Sprite = standard;

    /// <summary>
    /// Restores the picture when the button is hidden under the pointer, so it does not reappear
    /// highlighted.
    /// </summary>
    protected override void OnDisable() => OnPointerExit();
}
