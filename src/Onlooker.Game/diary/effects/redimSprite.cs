/*
 * beat, blink and noBeat only change the state of the pulse; OnUpdate advances it and turns its
 * swell into a scale around the size taken in OnCreate.
 */
namespace Onlooker.Game;

/// <summary>Makes a drawing pulse.</summary>
public sealed class redimSprite : Component
{
    /// <summary>The largest size, as a factor of the resting one.</summary>
    public float beatSize = 1.15f;

    private readonly Swelling _pulse = new();
    private Vector3 _originalSize;

    public Vector3 RestingScale => _originalSize;

    public void beat() => _pulse.Start();

    public void blink() => _pulse.Start(once: true);

    public void noBeat() => _pulse.Stop();

    public void setOriginalSize()
    {
        _pulse.Reset();
        Object.LocalScale = _originalSize;
    }

    protected override void OnCreate() => _originalSize = Object.LocalScale;

    protected override void OnUpdate()
    {
        if (!_pulse.IsResting)
        {
            _pulse.Advance();
            var factor = Maths.Lerp(1, beatSize, _pulse.Swell);
            // Scaling from the resting size keeps frames from compounding: with beatSize 1.15, a
            // swell of 0.5 gives 1.075. The step that reaches rest still runs this, restoring
            // factor 1.
            Object.LocalScale = _originalSize * new Vector3(factor, factor, 1);
        }
    }
}
