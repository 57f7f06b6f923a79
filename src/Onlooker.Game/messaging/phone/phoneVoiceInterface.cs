namespace Onlooker.Game;

/// <summary>The caller's babble: short clips of one voice, faded out quickly so that they do not click.</summary>
public sealed class phoneVoiceInterface : Component
{
    private const int UsualClipCount = 8;
    private const float FadeLength = 0.1f;
    private const float FadeSpeed = 4;

    private static readonly Dictionary<string, int> ClipCounts = new()
    {
        ["contesDelay"] = 6,
        ["masc1Delay"] = 7,
        ["machine"] = 6,
        ["jardinero"] = 6,
        ["oldMan"] = 9,
        ["standardMan"] = 11,
    };

    private SoundClip? _nextClip;

    /// <summary>What happens when the fade is over; null while nothing fades.</summary>
    private Action? _afterFade;

    private float statusTime;

    private SoundSource Source => Get<SoundSource>();

    /// <summary>Draws the clip that the next <see cref="Play"/> starts. A voice without clips is silent.</summary>
    public void DrawClip(string voice) =>
        _nextClip = SoundClip.TryLoad($"phoneVoices/{voice}/{Rng.Range(1, ClipCounts.GetValueOrDefault(voice, UsualClipCount) + 1)}");

    public void Play()
    {
        _afterFade = null;
        Source.Stop();
        Source.Clip = _nextClip;
        Source.Volume = 1;
        Source.Play();
    }

    public void Stop() => FadeOut(Source.Stop);

    public void Pause() => FadeOut(Source.Pause);

    public bool isPlaying() => Source.IsPlaying;

    protected override void OnUpdate()
    {
        if (_afterFade == null)
        {
            return;
        }

        statusTime -= FadeSpeed * main.instance.getUnscaledDelta();
        Source.Volume = Math.Max(0, statusTime / FadeLength);
        if (statusTime <= 0)
        {
            _afterFade();
            _afterFade = null;
        }
    }

    private void FadeOut(Action afterwards)
    {
        if (_afterFade == null && isPlaying())
        {
            (_afterFade, statusTime) = (afterwards, FadeLength);
        }
    }
}
