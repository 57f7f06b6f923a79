namespace Onlooker.Game;

/// <summary>Ways of getting from one value to another.</summary>
public static class Easing
{
    /// <summary>Swings past the end and settles on it at a progress of 1.</summary>
    public static float Spring(float from, float to, float progress)
    {
        var done = Maths.Clamp01(progress);
        var left = 1 - done;
        var swing = MathF.Sin(done * MathF.PI * (0.2f + 2.5f * done * done * done)) * MathF.Pow(left, 2.2f);
        return from + (to - from) * (swing + done) * (1 + 1.2f * left);
    }
}
