/*
 * Keeps the player's balance in main.money together with a list of movement tables. Booking a
 * movement turns its quantity into whole money, changes the balance, writes the running total into
 * the table and then refreshes the statement. collectData and setData carry both values through a
 * save. The debug cheats change the balance alone and leave no movement behind.
 */
using System.Globalization;

namespace Onlooker.Game;

/// <summary>The bank's window, and the one place where the player's money changes.</summary>
public sealed partial class BankController : AppController
{
    private const float RichAbove = 499;
    private const int CheatGift = 100;
    private const int CheatFine = 50;

    /// <summary>The statement, oldest movement first.</summary>
    private JsonList moneyMovement = [];

    /// <summary>Books a table of "concept", "date" and "quantity". Nothing is refused: the money may go below zero.</summary>
    public void addMoneyMovement(JsonTable data)
    {
        // Changes the caller's own table, even when the quantity is refused just below: date 0
        // becomes 1.
        data["date"] = data.Int("date") + 1;
        if (QuantityOf(data) is not { } quantity)
        {
            Log.Error($"\"{data["quantity"]}\" is not an amount of money");
            return;
        }

        // The cast drops the fraction towards zero, so 12.7 books 12 and -12.7 books -12, while
        // the table keeps its quantity as given.
        var amount = (int)quantity;
        main.Get<SleepFeedback>("iconoDinero").modify(amount);
        main.playSoundFromResources(amount < 0 ? "alpha/dinerosin" : "alpha/dinerocon");
        main.money += amount;
        // Must follow the addition, since it records the balance after this movement.
        data["total"] = main.money;
        moneyMovement.Add(data);
        // Exactly 499 is not enough. Only a booking makes this test, so a cheat cannot trigger it
        // by itself.
        if (main.money > RichAbove)
        {
            SteamVOXIM.setAchievement("L27");
        }

        populateList();
        main.instance.Monitor.updateBuyButtonState();
    }

    public JsonTable collectData() => new() { ["movements"] = moneyMovement, ["money"] = main.money };

    public void setData(JsonTable data)
    {
        moneyMovement = data.LikeList("movements");
        main.money = data.Float("money");
        updateApp();
    }

    public void updateApp()
    {
        main.Get<TextRenderer>("moneyText").Text = Money.Balance(main.money);
        bankTotal.Text = Typography.Labelled(main.getString("bank", "total"), Money.Balance(main.money));
    }

    public void CheatAddMoney() => Cheat(CheatGift);

    protected override void OnUpdate()
    {
        if (!main.instance.debugMode)
        {
            return;
        }

        if (Input.TypedText.Contains('3') || main.instance.IsDoubleTapped(Holder))
        {
            CheatAddMoney();
        }

        if (Input.TypedText.Contains('e'))
        {
            Cheat(-CheatFine);
        }
    }

    /// <summary>A quantity given as a text must resolve to a whole number.</summary>
    private static float? QuantityOf(JsonTable movement) => movement["quantity"] is not string text ? movement.Float("quantity")
        : int.TryParse(TextController.replaceText(text, null, null), CultureInfo.InvariantCulture, out var whole) ? whole
        : null;

    private void Cheat(int amount)
    {
        main.money += amount;
        updateApp();
    }
}
