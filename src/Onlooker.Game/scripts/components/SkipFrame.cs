namespace Onlooker.Game;

/// <summary>Makes a camera stutter: after each picture there is an even chance that it misses one frame.</summary>
public sealed class SkipFrame : Component
{
    private const float SkipChance = 0.5f;

    private bool lastFrame;

    public void disableMe()
    {
        Film(true);
        Enabled = false;
    }

    protected override void OnUpdate() => Film(!lastFrame || Rng.Value >= SkipChance);

    private void Film(bool on)
    {
        Get<Camera>().Enabled = lastFrame = on;
        TryGet<TapeEffect>()?.Suppressed = !on;
    }
}
