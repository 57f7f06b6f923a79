/*
 * Holds the shared hunger value and draws it as a bar. While the clock runs, OnUpdate counts down
 * the pause between rumbles, advances the blink that ends by adding eaten food, and lets
 * updateHunger charge the loss and choose the mode that sets the next rate. OnStart has to load
 * the multipliers and bands before that. HealthController reads the static value and calls tripas
 * when hunger costs a point of health.
 */
namespace Onlooker.Game;

/// <summary>The hunger meter: 100 is full and 0 is starving. It falls with game time and rises with food.</summary>
public sealed class HungerController : Component
{
    public static float hunger = Need.Full;

    public required SpriteRenderer hungerShader;
    public required SleepFeedback Indicator;
    public required List<SoundClip> tripasCorto;
    public required List<SoundClip> tripasLargo;
    public required SceneObject Holder;

    private const float BaseLossPerHour = 2;
    private const float LossAsleep = 0.5f;
    private const float ChargeInterval = 1;
    private const float RumblesBelow = 60;
    private const float ShortRumblesAbove = 30;
    /// <summary>
    /// The order is that of NeedBands, whose result from 0 to 4 is the index here. The words are
    /// also the keys of the configured multipliers.
    /// </summary>
    private static readonly string[] Modes = ["standard", "hungry", "veryHungry", "dangerouslyHungry", "starving"];

    private readonly LevelBlink _blink = new();
    private JsonTable multipliers = [];
    private NeedBands _bands = null!;
    private string hungerMode = Modes[0];
    private float accumulatedTime;
    /// <summary>
    /// Food that waits for the blink to end. Meals of 10 and 15 within one blink are summed, and
    /// hunger then rises by 25 in one step.
    /// </summary>
    private float sleepToAdd;
    private float lastSound;

    /// <summary>
    /// With a multiplier of 1, a game hour costs 2 points, in easy mode 1.3, and asleep in easy
    /// mode 0.65.
    /// </summary>
    private float lostPerSecond => multipliers.Float(hungerMode) * BaseLossPerHour / main.hourConstant * Need.LossFactor
        * (main.instance.sleepControllerComponent.IsAsleep ? LossAsleep : 1);

    /// <summary>Feeds the character: the amount is added, when the bar has stopped blinking.</summary>
    public void reduceHunger(float q)
    {
        sleepToAdd += q;
        _blink.Start();
        Indicator.modify((int)q);
    }

    public void updateImage() => hungerShader.Fill = hunger / Need.Full;

    /// <summary>The rate follows the game's difficulty by itself, so the factor can never be applied twice.</summary>
    public void setEasyMode() => Log.Info("setEasyMode");

    /// <summary>Rumbles the stomach, at most once a game hour.</summary>
    public void tripas()
    {
        if (main.endingGame || hunger >= RumblesBelow || lastSound > 0)
        {
            return;
        }

        // OnUpdate counts this down only while the clock runs, so a pause does not shorten the
        // wait.
        lastSound = main.hourConstant;
        hungerShader.Get<Animator>().Play(Need.Warning);
        if (main.instance.playerAvailable())
        {
            var stomach = Get<SoundSource>();
            stomach.Clip = Rng.Pick(hunger > ShortRumblesAbove ? tripasCorto : tripasLargo);
            stomach.Play();
        }
    }

    protected override void OnStart()
    {
        var config = main.genericConfig.Table("hunger")!;
        multipliers = config.Table("multipliers")!;
        _bands = new NeedBands(config.Table("sections")!, firstIncludesItsFloor: true);
    }

    protected override void OnUpdate()
    {
        if (main.endingGame)
        {
            return;
        }

        if (!Need.IsTimeHeld)
        {
            lastSound -= myTime.deltaTime;
            updateLight();
            updateHunger();
        }

        hunger += Need.Cheat(Key.Digit2, Key.S, Holder);
    }

    private void updateLight()
    {
        if (_blink.Step(hungerShader, hunger / Need.Full, (hunger + sleepToAdd) / Need.Full, myTime.deltaTime))
        {
            hunger += sleepToAdd;
            sleepToAdd = 0;
        }
    }

    private void updateHunger()
    {
        if (main.instance.preEnding)
        {
            return;
        }

        accumulatedTime += myTime.deltaTime;
        // The loss is charged in steps of just over a second and for the whole time gathered: 1.25
        // s costs 1.25 times lostPerSecond, and no remainder is dropped.
        if (accumulatedTime > ChargeInterval)
        {
            hunger -= lostPerSecond * accumulatedTime;
            accumulatedTime = 0;
            updateImage();
        }

        // Also cuts a meal that overshoots: 95 plus 20 ends at 100.
        hunger = Math.Clamp(hunger, 0, Need.Full);
        // A value in a gap between the bands leaves the previous mode in force.
        if (_bands.Of(hunger) is { } band)
        {
            hungerMode = Modes[band];
        }
    }
}
