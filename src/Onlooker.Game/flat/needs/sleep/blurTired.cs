namespace Onlooker.Game;

/// <summary>Blurs the whole view, except while the curtain hides it.</summary>
public sealed class blurTired : Component
{
    private const float StageSeconds = 1;

    public void setBlur(float q)
    {
        var blur = Fit.Camera.Get<BlurEffect>();
        blur.Size = Flat.Curtain.getAlphaState() >= 1 ? 0 : q;
        blur.Enabled = blur.Size > 0;
    }

    /// <summary>Blurs in, holds and clears again.</summary>
    public void startFullEffect(float intensity)
    {
        StopRoutines();
        StartRoutine(Fit.InOrder(
            Fit.Over(StageSeconds, progress => setBlur(intensity * progress)),
            Fit.Over(StageSeconds, _ => setBlur(intensity)),
            Fit.Over(StageSeconds, progress => setBlur(intensity * (1 - progress)))));
    }

    public void stop()
    {
        StopRoutines();
        setBlur(0);
    }
}
