namespace Onlooker.Game;

/// <summary>The title's sound: a drone, the street and the monitor's hum fade in, and a tune joins them a little later.</summary>
public sealed class StartSceneSound : Component
{
    private const float SecondsUntilTune = 3;
    private const float HitchSeconds = 0.2f;

    /// <summary>The tune for the last nine days of the year.</summary>
    public required SoundClip christmasMusic;

    private SoundSource Tune => Object.Children[0].Get<SoundSource>();

    /// <summary>A frame spent loading does not count, or the sound would come in with a jump.</summary>
    private static float SmoothDelta() => Time.RealDelta > HitchSeconds ? 0 : Time.RealDelta;

    public void toDown()
    {
        StopRoutines();
        StartRoutine([Tween.Real(1, t => SetLevel(Tune.Volume = 1 - t))]);
    }

    protected override void OnStart()
    {
        Tune.Clip = App.Today is { Month: 12, Day: >= 23 } ? christmasMusic : Tune.Clip;
        Get<SoundSource>().Play();
        StartRoutine(Rise());
    }

    private IEnumerable<Wait> Rise()
    {
        yield return Tween.Over(1, SmoothDelta, SetLevel);
        yield return Tween.Over(SecondsUntilTune, SmoothDelta, _ => { });
        Tune.Play();
    }

    private void SetLevel(float level)
    {
        Get<SoundSource>().Volume = level;
        Object.Children[1].Get<SoundSource>().Volume = 0.3f * level;
        main.Get<SoundSource>("videoMonitor").Volume = 0.1f * level;
    }
}
