namespace Onlooker.Game;

/// <summary>
/// How amounts of money are written, in the current language's form. In English a price or a wage carries the sign behind the
/// number (150$), the balance and the bank's movements carry it in front ($150, +$25); a language may write all of them alike
/// ("150 $", "+25 $", "−50 $").
/// </summary>
public static class Money
{
    public const string Sign = "$";

    /// <summary>A price, with the sign where the language writes it: "150$", "150 $", "$150".</summary>
    public static string Price(float amount) => Signed(amount, Typography.Price);

    /// <summary>What the player has, "$150"; a debt is "$-20" in English, and "−20 $" in a language with its own form.</summary>
    public static string Balance(float amount) =>
        amount < 0 ? Typography.Debt(Numbers.Text(-amount)) : Typography.Balance(Numbers.Text(amount));

    /// <summary>A movement with its direction: "+$25", "-$50".</summary>
    public static string Movement(float amount, bool isPayment) =>
        (isPayment ? Typography.Minus : "+") + Typography.Balance(Numbers.Text(Math.Abs(amount)));

    private static string Signed(float amount, Func<string, string> form) =>
        amount < 0 ? Typography.Minus + form(Numbers.Text(-amount)) : form(Numbers.Text(amount));
}
