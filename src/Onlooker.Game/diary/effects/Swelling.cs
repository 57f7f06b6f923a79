namespace Onlooker.Game;

/// <summary>A size that swells and shrinks again on game time, for as long as it is asked to.</summary>
internal sealed class Swelling
{
    private const float PhaseSeconds = 0.3f;

    private bool _isBeating;
    private bool _isSingle;
    private bool _isGrowing;

    /// <summary>From 0 at rest to 1 at its largest.</summary>
    public float Swell { get; private set; }

    public bool IsResting => !_isBeating && Swell == 0;

    public void Start(bool once = false) => (_isGrowing, _isBeating, _isSingle) = (_isGrowing || IsResting, true, once);

    /// <summary>Lets it shrink back from wherever it is. A single beat is left to finish.</summary>
    public void Stop() => (_isBeating, _isGrowing) = _isSingle ? (_isBeating, _isGrowing) : (false, false);

    public void Reset() => (_isBeating, _isSingle, _isGrowing, Swell) = (false, false, false, 0);

    public void Advance()
    {
        Swell = Maths.Clamp01(Swell + (_isGrowing ? 1 : -1) * myTime.deltaTime / PhaseSeconds);
        if (Swell == 1)
        {
            _isGrowing = false;
            (_isBeating, _isSingle) = (_isBeating && !_isSingle, false);
        }
        else if (Swell == 0)
        {
            _isGrowing = _isBeating;
        }
    }
}
