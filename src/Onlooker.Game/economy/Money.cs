namespace Onlooker.Game;

/// <summary>
/// How amounts of money are written. A price or a wage carries the sign behind the number (150$), the balance and the
/// bank's movements carry it in front ($150, +$25).
/// </summary>
public static class Money
{
    public const string Sign = "$";

    /// <summary>A price, with the sign after it as the language writes that: "150$".</summary>
    public static string Price(float amount) => Typography.Price(Numbers.Text(amount));

    public static string Balance(float amount) => Sign + Numbers.Text(amount);

    /// <summary>A movement with its direction: "+$25", "-$50".</summary>
    public static string Movement(float amount, bool isPayment) => (isPayment ? "-" : "+") + Balance(Math.Abs(amount));
}
