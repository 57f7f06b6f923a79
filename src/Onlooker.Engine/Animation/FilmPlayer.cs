namespace Onlooker.Engine;

/// <summary>Plays a film once: a template whose animator's default clip is the picture, and whose sound sources are the sound.</summary>
public sealed class FilmPlayer : Component
{
    private Animator? _reel;

    public required Template Film { get; set; }

    public bool IsPlaying => _reel is { NormalizedTime: < 1 };

    protected override void OnEnable() => _reel = Film.Instantiate(Object).Get<Animator>();

    protected override void OnDisable()
    {
        _reel?.Object.Destroy();
        _reel = null;
    }
}
