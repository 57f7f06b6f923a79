/*
 * Maps record types for health, sleep, hunger, food and shop switches to single calls on the
 * controllers concerned. None of these handlers touches the queue or stops its run, so a record
 * whose call succeeds joins the last events.
 */
namespace Onlooker.Game;

// Actions on the player's needs, food and the shop.
public static partial class EventActions
{
    /// <summary>
    /// modifyHealth reads q through WholeAmount and so accepts a text with placeholders, while
    /// addHealth takes it as a plain float. A type may stand in one group only, because
    /// ToDictionary throws on a repeated key when ByType is built.
    /// </summary>
    private static Dictionary<string, Action<EventRun>> FlatActions() => new()
    {
        ["modifyHealth"] = run => Health.modifyHealth(run.WholeAmount),
        ["addHealth"] = run => Health.modifyHealth(run.Record.Float("q")),
        ["modifySleep"] = run => main.instance.sleepControllerComponent.reduceSleep(run.Record.Float("q")),
        ["reduceHunger"] = run => main.Get<HungerController>("hungerContainer").reduceHunger(run.Record.Float("q")),
        ["setDizzy"] = run => main.instance.bedControllerComponent.sleep(run.Record.Float("hours"), true),
        ["fastSupermarket"] = _ => Fridge.setFastBuy(),
        ["addFood"] = run => Fridge.addFood(run.Text("shopId"), run.Record.Int("q")),
        ["removeFood"] = run => Fridge.removeFood(run.Text("shopId"), run.Record.Int("q")),
        ["getFood"] = _ => FastFoodOrder.getFood(),
        ["emptyFood"] = _ => FastFoodOrder.emptyFood(),
        ["consumeHint"] = _ => FastFoodOrder.consumeHint(),
        ["activateHerbicide"] = _ => Shop.activateHerbicide(),
        ["enableTequila"] = _ => Shop.enableTequila(),
        ["disableTequila"] = _ => Shop.disableTequila(),
        ["disableNolopaine"] = _ => Shop.disableNolopaine(),
    };

    /// <summary>
    /// A property, so the controller is looked up when an action runs and not while the table of
    /// actions is being built.
    /// </summary>
    private static HealthController Health => main.Get<HealthController>("healthContainer");

    private static FridgeController Fridge => main.instance.fridgeControllerComponent;

    private static orderButton FastFoodOrder => main.Get<orderButton>("fridgeOrderFoodFastfood/fridgeOrderFoodOrderButton");

    private static BrowserController Shop => main.Get<BrowserController>("Browser");
}
