namespace Onlooker.Game;

/// <summary>The frame clock by which everything game-timed advances. Its clamp also bounds fast forward.</summary>
public sealed class myTime : Component
{
    private const float LongestStep = 0.7f;

    public static float deltaTime { get; private set; }

    public static float unscaledDeltaTime { get; private set; }

    /// <summary>The sum of all <see cref="deltaTime"/>s.</summary>
    public static float time { get; private set; }

    protected override void OnUpdate()
    {
        deltaTime = Math.Min(Time.Delta, LongestStep);
        unscaledDeltaTime = Time.RealDelta;
        time += deltaTime;
    }
}
