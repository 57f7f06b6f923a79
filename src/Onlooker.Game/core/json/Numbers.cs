using System.Globalization;

namespace Onlooker.Game;

/// <summary>Numbers as texts, the same in every locale.</summary>
public static class Numbers
{
    /// <summary>Where the Chinese and Korean scripts begin; the other languages' letters all come before it.</summary>
    private const char FirstCloseSetLetter = '\u2e80';

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>At most seven significant digits, and no trailing zeros: 14.0 is "14".</summary>
    public static string Text(float value) => (value + 0f).ToString("G7", CultureInfo.InvariantCulture); // adding 0 turns -0 into 0

    public static string Text(double value) => (value + 0d).ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>A count and its unit, which Chinese and Korean write without a space between them: "6 hours", "6시간".</summary>
    public static string Counted(string count, string unit) => count + GapBefore(unit) + unit;

    public static string GapBefore(string unit) => unit is [>= FirstCloseSetLetter, ..] ? "" : " ";

    public static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A decimal number, which may carry a sign.</summary>
    public static float Parse(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static float? TryParse(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
