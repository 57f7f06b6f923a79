namespace Onlooker.Game;

/// <summary>The flashing of a bar between its old and its new level, four times in 0.9 s, before it settles.</summary>
internal sealed class LevelBlink
{
    private const float Flash = 0.1f;
    private const float LastFlashEnd = 0.8f;
    private const float Length = 0.9f;

    private float _clock;

    public bool IsRunning { get; private set; }

    public void Start() => (IsRunning, _clock) = (true, 0);

    /// <summary>Draws the bar and advances. True in the one frame in which the blink ends, on the new level.</summary>
    public bool Step(SpriteRenderer bar, float oldFill, float newFill, float seconds)
    {
        if (!IsRunning)
        {
            return false;
        }

        var showsNew = _clock >= LastFlashEnd || (int)(_clock / Flash) % 2 == 1;
        bar.Fill = showsNew ? newFill : oldFill;
        IsRunning = _clock <= Length;
        _clock += seconds;
        return !IsRunning;
    }
}
