namespace Onlooker.Engine;

/// <summary>Plays a clip into a mixer group. It keeps its own time, so it behaves the same with or without a sound device.</summary>
public sealed class SoundSource : Component
{
    private float _position;
    private bool _isPaused;

    /// <summary>A new clip stops the old one.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    public string Group { get; set; } = "fx";

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays whenever the object is switched on.</summary>
    public bool PlayOnStart { get; set; }

    public bool IsPlaying => Voice != null && !_isPaused;

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float Position
    {
        get => _position;
        set
        {
            _position = Math.Max(0, value);
            if (Voice != null)
            {
                Voice = Mixer.Begin(this);
            }
        }
    }

    internal Voice? Voice { get; private set; }

    /// <summary>Plays from the start, or goes on after a pause.</summary>
    public void Play()
    {
        if (_isPaused)
        {
            Resume();
        }
        else if (IsRunning && Clip != null)
        {
            _position = IsPlaying ? 0 : _position;
            Voice = Mixer.Begin(this);
        }
    }

    public void Pause() => _isPaused = Voice != null;

    public void Resume() => _isPaused = false;

    public void Stop() => (Voice, _isPaused, _position) = (null, false, 0);

    internal void Advance(float seconds)
    {
        _position += IsPlaying ? seconds : 0;
        if (_position < Clip!.Length)
        {
            return;
        }

        if (Loop)
        {
            _position %= Clip.Length;
        }
        else
        {
            Voice!.RingsOut = true;
            Stop();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
