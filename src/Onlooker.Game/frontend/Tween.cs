namespace Onlooker.Game;

/// <summary>Waits that show their own progress, from 0 to exactly 1.</summary>
public static class Tween
{
    public static Wait Real(float seconds, Action<float> show) => Over(seconds, () => Time.RealDelta, show);

    /// <summary>Follows the game's frame clock, so it rests while the time scale is 0.</summary>
    public static Wait Scaled(float seconds, Action<float> show) => Over(seconds, () => myTime.deltaTime, show);

    /// <summary>Until the animator's state has played through once.</summary>
    public static Wait Through(Animator animator, string state)
    {
        animator.Play(state);
        return Wait.Until(() => animator.NormalizedTime > 1);
    }

    /// <summary>Sets the alpha of the scene objects of those names.</summary>
    public static void SetAlpha(float alpha, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            main.Get<Renderer>(name).Alpha = alpha;
        }
    }

    /// <summary>Follows any clock, given as its step for the frame.</summary>
    public static Wait Over(float seconds, Func<float> delta, Action<float> show)
    {
        var elapsed = 0f;
        show(0);
        return Wait.Until(() =>
        {
            elapsed += delta();
            show(Maths.Clamp01(elapsed / seconds));
            return elapsed >= seconds;
        });
    }
}
