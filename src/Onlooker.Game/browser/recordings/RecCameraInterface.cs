/*
 * Runs a timer that move sets back to 0, and from which OnUpdate derives both the visibility and
 * the scale.
 */
namespace Onlooker.Game;

/// <summary>The snapshot of a finished recording, which pops up above the diary for a moment.</summary>
public sealed class RecCameraInterface : Component
{
    private const float GrowSeconds = 0.5f;
    private const float HoldSeconds = 0.35f;
    private const float ShrinkSeconds = 0.5f;
    private const float TotalSeconds = GrowSeconds + HoldSeconds + ShrinkSeconds;

    public required float fullScale;

    /// <summary>
    /// Starting at the end keeps the snapshot hidden until move is called.
    /// </summary>
    private float _time = TotalSeconds;

    public void move() => _time = 0;

    protected override void OnUpdate()
    {
        _time = Math.Min(TotalSeconds, _time + Time.Delta);
        Get<SpriteRenderer>().Enabled = _time < TotalSeconds;
        // Through the hold the progress given to Spring runs past 1, up to 1.7.
        var scale = _time < GrowSeconds + HoldSeconds
            ? Easing.Spring(0, fullScale, _time / GrowSeconds)
            : Easing.Spring(fullScale, 0, (_time - GrowSeconds - HoldSeconds) / ShrinkSeconds);
        Object.LocalScale = new Vector3(scale, scale, 1);
    }
}
