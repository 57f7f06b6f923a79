namespace Onlooker.Game;

/// <summary>A button of the gift pop-up: "close" or "sell".</summary>
public sealed class prizeButtonInterface : TapTarget
{
    public required string type;

    public void click()
    {
        var shelf = Object.TryGetAbove<prizeController>()!;
        if (type == "sell")
        {
            shelf.sellPrize();
        }
        else
        {
            shelf.Dismiss();
        }
    }

    protected override void OnTap() => click();
}
