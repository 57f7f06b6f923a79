namespace Onlooker.Engine;

/// <summary>Interpolation. Every form clamps its parameter, and gives exactly the end value at 1.</summary>
public static class Maths
{
    public static float Clamp01(float value) => value > 0 ? Math.Min(value, 1) : 0;

    public static float Lerp(float from, float to, float t) => t >= 1 ? to : from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t >= 1 ? to : from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t >= 1 ? to : from + (to - from) * Clamp01(t);

    /// <summary>Eases <paramref name="t"/> in and out.</summary>
    public static float Smooth(float t) => Clamp01(t) * Clamp01(t) * (3 - 2 * Clamp01(t));
}
