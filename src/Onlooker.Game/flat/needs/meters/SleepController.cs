/*
 * Raises the shared sleep value in bed, lowers it while awake, and turns low values into requests
 * for effects. updateSleep applies the current rate and derives the penalty level from the bands;
 * checkPenalty, run only while awake, uses that level to pick an effect for TiredEffectManager and
 * the time of the next one. Amounts from reduceSleep wait for the blink to end, and the normal
 * rise or fall stands still until then. sleepTime sets the rate of a sleep, startSleep switches
 * the mode, and endSleep switches it back and shows the gain.
 */
namespace Onlooker.Game;

/// <summary>The sleep meter. It falls while the character is awake, rises in bed, and asks for tiredness effects when it is low.</summary>
public sealed class SleepController : Component
{
    public static float sleep = Need.Full;

    public required SpriteRenderer sleepShader;
    public required SleepFeedback Indicator;
    public required SceneObject Holder;

    private const string Awake = "none";
    private const string Asleep = "sleeping";
    private const float DefaultGainOverLoss = 4;

    private readonly LevelBlink _blink = new();
    private NeedBands _bands = null!;
    private float sleepConsuption;
    private float recoverPerSecond;
    private Tiredness penalty;
    private float penaltyNext;
    private float sleepToAdd;
    private float sleepRecoveryFeedback;

    /// <summary>
    /// The order must match the band numbers 0 to 4 of NeedBands, because updateSleep casts one to
    /// the other.
    /// </summary>
    private enum Tiredness { None, Normal, Tired, VeryTired, Exhausted }

    /// <summary>"sleeping", or "none" while awake.</summary>
    public string mode { get; private set; } = Awake;

    public bool IsAsleep => mode == Asleep;

    private static JsonTable Config => main.genericConfig.Table("sleep")!;

    private float lostPerSecond => sleepConsuption / main.hourConstant * Need.LossFactor;

    public float getRecoverPerSecond() => recoverPerSecond;

    public void setRecoverPerSecond(float q) => recoverPerSecond = q;

    /// <summary>Sets the gain that belongs to a sleep of that many hours.</summary>
    public void sleepTime(int hours) => recoverPerSecond = Config.Table("multipliers")!.Float($"{hours}") / main.hourConstant;

    public void startSleep() => mode = Asleep;

    /// <param name="hideBlack">Lifts the curtain; it stays down when the day summary is to follow.</param>
    public void endSleep(bool hideBlack)
    {
        mode = Awake;
        if (hideBlack)
        {
            Flat.Curtain.toWhite();
        }

        Flat.Door.dismissDoorWork();
        // The current frame's gain is added before the fraction is cut off: 11.98 gathered plus
        // 0.03 shows 12, not 11.
        Indicator.modify((int)(sleepRecoveryFeedback + recoverPerSecond * myTime.deltaTime));
        sleepRecoveryFeedback = 0;
    }

    /// <summary>Adds the amount, when the bar has stopped blinking.</summary>
    public void reduceSleep(float q)
    {
        sleepToAdd += q;
        _blink.Start();
        Indicator.modify((int)q);
    }

    public void updateImage() => sleepShader.Fill = sleep / Need.Full;

    /// <summary>The rate follows the game's difficulty by itself, so the factor can never be applied twice.</summary>
    public void setEasyMode() => Log.Info("setEasyMode");

    protected override void OnStart()
    {
        _bands = new NeedBands(Config.Table("sections")!, firstIncludesItsFloor: false);
        sleepConsuption = main.genericConfig.Int("standardSleepConsuption");
        // lostPerSecond is computed from sleepConsuption, so this must come after it is set, or
        // the default gain would be 0.
        recoverPerSecond = DefaultGainOverLoss * lostPerSecond;
    }

    protected override void OnUpdate()
    {
        updateLight();
        // In the frame that ends a blink IsRunning is already false, so with the clock running
        // updateSleep clamps the new sum at once: 90 plus 20 becomes 100.
        if (!_blink.IsRunning && !Need.IsTimeHeld && !main.instance.preEnding)
        {
            updateSleep();
        }

        if (!IsAsleep)
        {
            checkPenalty();
            sleep += Need.Cheat(Key.Digit1, Key.A, Holder);
        }
    }

    private void updateLight()
    {
        if (_blink.Step(sleepShader, sleep / Need.Full, (sleep + sleepToAdd) / Need.Full, myTime.deltaTime))
        {
            sleep += sleepToAdd;
            sleepToAdd = 0;
        }
    }

    private void updateSleep()
    {
        var change = (IsAsleep ? recoverPerSecond : -lostPerSecond) * myTime.deltaTime;
        sleepRecoveryFeedback += IsAsleep ? change : 0;
        sleep = Math.Clamp(sleep + change, 0, Need.Full);
        updateImage();
        // A gap between the bands gives null and keeps the old level. The warning plays when the
        // level changes, in either direction, and not in every frame.
        if ((Tiredness?)_bands.Of(sleep) is { } level && level != penalty)
        {
            penalty = level;
            sleepShader.Get<Animator>().Play(Need.Warning);
        }
    }

    private void checkPenalty()
    {
        if (penalty < Tiredness.Tired || main.time < penaltyNext || !main.instance.playerAvailable())
        {
            return;
        }

        // When very tired, a roll of 33 gives "medium" and 32 "mediumParpados"; when exhausted, 20
        // gives "high" and 19 "veryHigh".
        var roll = Rng.Range(1, 100);
        var (effect, hoursToNext) = penalty switch
        {
            Tiredness.Tired => ("low", Rng.Range(3, 3.9f)),
            Tiredness.VeryTired => (roll > 32 ? "medium" : "mediumParpados", Rng.Range(1, 1.9f)),
            _ => (roll >= 20 ? "high" : "veryHigh", Rng.Range(0.5f, 1)),
        };
        // Set before setTired is asked, so a request that it turns down still uses up the wait. A
        // draw of 1.5 means one and a half game hours.
        penaltyNext = main.time + hoursToNext * main.hourConstant;
        main.Get<TiredEffectManager>("parpados").setTired(effect);
    }
}
