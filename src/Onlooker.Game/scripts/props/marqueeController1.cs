/*
 * The sign rests until waitTime runs out, then timeMod runs through one pulse of two seconds,
 * after which both are set anew.
 */
namespace Onlooker.Game;

/// <summary>A lettered sign that is slow to warm up and then pulses.</summary>
public sealed class marqueeController1 : Component
{
    private const float Dim = 0.75f;
    private const float WarmUpSeconds = 20;
    private const float FadeSeconds = 0.5f;
    private const float BrightSeconds = 1;
    private const float ShortestRest = 1;
    private const float LongestRest = 3;

    private float waitTime = WarmUpSeconds;
    private float timeMod;

    protected override void OnUpdate()
    {
        timeMod += (waitTime -= Time.Delta) > 0 ? 0 : Time.Delta;
        var pulseLeft = FadeSeconds + BrightSeconds + FadeSeconds - timeMod;
        // The smaller of the time gone and the time left shapes both fades: 0.25 seconds from
        // either end gives an alpha of 0.875.
        Get<TextRenderer>().Alpha = Maths.Lerp(Dim, 1, Math.Min(timeMod, pulseLeft) / FadeSeconds);
        if (pulseLeft < 0)
        {
            (timeMod, waitTime) = (0, Rng.Range(ShortestRest, LongestRest));
        }
    }
}
