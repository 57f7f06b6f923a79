/*
 * beat and noBeat steer a Swelling, and OnUpdate turns its swell into a font size based on the one
 * read in OnCreate.
 */
namespace Onlooker.Game;

/// <summary>Makes a text pulse while the notebook is open.</summary>
public sealed class redimText : Component
{
    private const float BeatSize = 1.17f;

    /// <summary>It pulses whenever it is shown.</summary>
    public bool forceBeating;

    private readonly Swelling _pulse = new();
    private float _originalSize;

    public void beat() => _pulse.Start();

    public void noBeat() => _pulse.Stop();

    protected override void OnCreate() => _originalSize = Get<TextRenderer>().FontSize;

    protected override void OnEnable()
    {
        if (forceBeating)
        {
            beat();
        }
    }

    protected override void OnUpdate()
    {
        // With the notebook closed the pulse is frozen, not reset: the text keeps its current size
        // and carries on from there at the next opening.
        if (!_pulse.IsResting && diaryController.Current.diaryOpen)
        {
            _pulse.Advance();
            Get<TextRenderer>().FontSize = _originalSize * Maths.Lerp(1, BeatSize, _pulse.Swell);
        }
    }
}
