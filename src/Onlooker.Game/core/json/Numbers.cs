using System.Globalization;

namespace Onlooker.Game;

/// <summary>Numbers as texts, the same in every locale.</summary>
public static class Numbers
{
    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>At most seven significant digits, and no trailing zeros: 14.0 is "14".</summary>
    public static string Text(float value) => (value + 0f).ToString("G7", CultureInfo.InvariantCulture); // adding 0 turns -0 into 0

    public static string Text(double value) => (value + 0d).ToString("G15", CultureInfo.InvariantCulture);

    public static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A decimal number, which may carry a sign.</summary>
    public static float Parse(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static float? TryParse(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
