namespace Onlooker.Engine;

/// <summary>The engine's clocks: real time, and time scaled by <see cref="Scale"/>. All in seconds.</summary>
public static class Time
{
    private const float DefaultFixedStep = 0.02f;

    private static float s_sinceFixedStep;

    /// <summary>How fast scaled time runs, from the next frame on. Hooks still run at 0.</summary>
    public static float Scale { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Scaled time since launch.</summary>
    public static float Now => (float)ExactNow;

    public static float RealNow => (float)ExactRealNow;

    /// <summary>The number of this frame; the first is 1.</summary>
    public static int Frame { get; private set; }

    /// <summary>The scaled time between two fixed steps.</summary>
    public static float FixedStep { get; set; } = DefaultFixedStep;

    internal static double ExactNow { get; private set; }

    internal static double ExactRealNow { get; private set; }

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = realSeconds * Scale;
        ExactNow += Delta;
        ExactRealNow += realSeconds;
        s_sinceFixedStep += Delta;
    }

    internal static bool TakeFixedStep()
    {
        var isDue = s_sinceFixedStep >= FixedStep;
        s_sinceFixedStep -= isDue ? FixedStep : 0;
        return isDue;
    }

    internal static void Reset()
    {
        (Frame, Scale, FixedStep) = (0, 1, DefaultFixedStep);
        ExactNow = ExactRealNow = Delta = RealDelta = s_sinceFixedStep = 0;
    }
}
