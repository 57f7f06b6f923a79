/*
 * Keeps the order in memory while the player is out and settles it on return. Both
 * setBuyingInMaket and setBuyingFromSave go through SetOut; from then on OnUpdate calls
 * AwaitReturn each frame until ComeHome delivers the food and books the money.
 */
namespace Onlooker.Game;

// The trip to the supermarket: an hour behind the curtain, paid on return.
public sealed partial class FridgeController
{
    private const float FastTripHours = 5f / 60;
    private const float SecondsOnTheStairs = 1;

    private JsonList food = [];
    private float cost;
    private bool fastBuy;
    private bool isBuyingSolidFood;
    private float waitCloseDoor;
    private bool tutorialShown;

    public bool isBuying { get; private set; }

    /// <summary>The game time at which the player is back.</summary>
    public float isBuyingTo { get; private set; }

    /// <summary>
    /// Affects the next trip only: one under way keeps the return time worked out when it began.
    /// </summary>
    public void setFastBuy() => fastBuy = true;

    public bool isFastBuy() => fastBuy;

    /// <param name="cost">What is booked on return: minus the order's total.</param>
    /// <param name="solid">How many of the units go into the fridge.</param>
    public void setBuyingInMaket(JsonList food, float cost, int solid)
    {
        isBuyingSolidFood = solid > 0;
        SetOut(food, cost, main.time + main.hourConstant * (fastBuy ? FastTripHours : 1));
    }

    /// <summary>
    /// Meaningful only while isBuying is true, since the last order stays in these fields after the
    /// return.
    /// </summary>
    public JsonTable getBuyingData() => new() { ["food"] = food, ["cost"] = cost, ["isBuyingTo"] = isBuyingTo };

    public void setBuyingFromSave(JsonTable data)
    {
        main.instance.moveBackground("right");
        // The saved return time is absolute, so the trip goes on with what was left of it.
        SetOut(data.LikeList("food"), data.Float("cost"), data.Float("isBuyingTo"));
        Flat.StartTicking();
    }

    private void SetOut(JsonList shopping, float bill, float returnTime)
    {
        (food, cost, isBuyingTo) = (shopping, bill, returnTime);
        (isBuying, waitCloseDoor) = (true, 0);
        Flat.Leave("buy");
    }

    private void AwaitReturn()
    {
        if (!isBuying || main.time < isBuyingTo || Flat.Door.open)
        {
            return;
        }

        // Counts unscaled time, and only with the door shut and the hour up; opening the door
        // pauses the count without resetting it.
        waitCloseDoor += main.instance.getUnscaledDelta();
        if (waitCloseDoor >= SecondsOnTheStairs)
        {
            ComeHome();
        }
    }

    private void ComeHome()
    {
        // Cleared first, so that the next update cannot deliver and charge the same order again.
        isBuying = false;
        Flat.Run(food);
        Flat.Door.dismissDoorWork();
        Flat.BookMoney("misc2_supermarketMoneyEntry~", cost);
        Flat.RestoreSounds();
        Flat.Curtain.toWhite();
        if (isBuyingSolidFood && !tutorialShown)
        {
            tutorialShown = true;
            Get<ShowFridgeController>().ShowOnceTheDoorIsShut();
        }
    }
}
