namespace Onlooker.Game;

/// <summary>The building's noises: one every two game hours and a distant alarm every five, never both at once.</summary>
public sealed class FxController : Component
{
    private const float BetweenEffects = 2 * main.hourConstant;
    private const float BetweenAlarms = 5 * main.hourConstant;

    public required List<SoundClip> fxs;
    public required SoundClip alarm;

    /// <summary>The effects that have been heard in this round.</summary>
    private readonly HashSet<SoundClip> fxConsumed = [];
    private float waitTimeFx = BetweenEffects;
    private float waitTimeAlarm = BetweenAlarms;

    protected override void OnUpdate()
    {
        if (main.endingGame)
        {
            return;
        }

        waitTimeFx -= myTime.deltaTime;
        waitTimeAlarm -= myTime.deltaTime;
        if (waitTimeAlarm < 0)
        {
            waitTimeAlarm = BetweenAlarms;
            waitTimeFx += Play(alarm);
        }
        else if (waitTimeFx < 0)
        {
            waitTimeFx = BetweenEffects;
            waitTimeAlarm += main.instance.playerAvailable() ? Play(NextEffect()) : 0;
        }
    }

    private SoundClip NextEffect()
    {
        if (fxConsumed.IsSupersetOf(fxs))
        {
            fxConsumed.Clear();
        }

        var effect = Rng.Pick([.. fxs.Except(fxConsumed)]);
        fxConsumed.Add(effect);
        return effect;
    }

    /// <summary>Returns the time by which the other kind of noise is put off.</summary>
    private float Play(SoundClip clip)
    {
        var source = Get<SoundSource>();
        source.Clip = clip;
        source.Play();
        return 2 * clip.Length;
    }
}
