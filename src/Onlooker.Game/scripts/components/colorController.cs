/*
 * Saves whether the curves effect was on, flattens green and blue, and reshapes red every frame
 * until stopColors resets the curves and restores the saved state.
 */
namespace Onlooker.Game;

/// <summary>Drowns a camera's picture in red, which rises out of black and then flickers.</summary>
public sealed class colorController : Component
{
    private const float RiseSeconds = 0.25f;
    private const float LeastFlicker = 0.8f;

    private bool started;
    private bool originalStatus;
    private float ownTime;

    /// <summary>
    /// Added disabled, so that stopColors switches an effect made here off again.
    /// </summary>
    private CurvesEffect ccc => TryGet<CurvesEffect>() ?? Object.Add(new CurvesEffect { Enabled = false });

    public void startColors()
    {
        (originalStatus, started, ownTime) = (ccc.Enabled, true, 0);
        ccc.Enabled = true;
        ccc.Green = ccc.Blue = UpTo(0);
        OnUpdate();
    }

    public void stopColors()
    {
        started = false;
        ccc.Red = ccc.Green = ccc.Blue = Curve.Identity;
        ccc.Enabled = originalStatus;
    }

    protected override void OnUpdate()
    {
        if (started)
        {
            // Counts in rises, not seconds: 0.1 seconds adds 0.4, and past 1 the red end jumps at
            // random between 0.8 and 1.
            ownTime += myTime.deltaTime / RiseSeconds;
            ccc.Red = UpTo(ownTime <= 1 ? ownTime : Rng.Range(LeastFlicker, 1));
        }
    }

    private static Curve UpTo(float brightest) => Curve.Identity.WithKey(1, 1, brightest);
}
