namespace Onlooker.Game;

/// <summary>The small text forms of the condition language. No comparison is strict, and one without an operator always passes.</summary>
internal static class Operands
{
    /// <summary>Such as "&gt;=30", "&lt;30" or "=0".</summary>
    public static bool MeterPasses(float meter, string test) =>
        Compare((int)meter, test.Replace(">=", ">").Replace("<=", "<"), atLeast: '>');

    /// <summary>Such as "/3" (from day 3 on), "&lt;3" or "=3".</summary>
    public static bool DayPasses(int day, string test) => Compare(day, test, atLeast: '/');

    /// <summary>Such as "9-17", or "22-2" across midnight. The end is not included.</summary>
    public static bool IsNowWithin(string window)
    {
        var (from, to) = window.Split('-') is [var first, var second]
            ? (Numbers.Parse(first), Numbers.Parse(second))
            : throw new FormatException($"\"{window}\" is not a window of hours");
        var now = main.hour + main.minutes / 60f;
        if (from > to)
        {
            now += main.hour < to ? 24 : 0;
            to += 24;
        }

        return now >= from && now < to;
    }

    private static bool Compare(int value, string test, char atLeast) => test[0] switch
    {
        '<' => value <= Numbers.ParseInt(test[1..]),
        '=' => value == Numbers.ParseInt(test[1..]),
        var sign => sign != atLeast || value >= Numbers.ParseInt(test[1..]),
    };
}
