namespace Onlooker.Engine;

/// <summary>The one random source. The host seeds it, so that a run can be repeated.</summary>
public static class Rng
{
    private static Random s_source = new(0);

    /// <summary>From 0 up to 1.</summary>
    public static float Value => s_source.NextSingle();

    /// <summary>
    /// A whole number from <paramref name="min"/> to one less than <paramref name="below"/>; the former if that range is empty.
    /// </summary>
    public static int Range(int min, int below) => below > min ? s_source.Next(min, below) : min;

    public static float Range(float from, float to) => from + (to - from) * Value;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    internal static void Seed(int seed) => s_source = new Random(seed);
}
