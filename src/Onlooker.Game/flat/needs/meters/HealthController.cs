namespace Onlooker.Game;

/// <summary>The health meter. Hunger wears it down a point at a time, and at 0 the game ends.</summary>
public sealed class HealthController : Component
{
    public static float health = Need.Full;

    public required SpriteRenderer myImage;
    public required SleepFeedback Indicator;

    private const string Critical = "critical";
    private const float SafeHunger = 60;
    private const float GraceSeconds = 100;
    private const float HoursPerPoint = 2;
    private const int SmallestBlink = 2;

    /// <summary>The share of the bar that stays drawn at 0, and undrawn at 100.</summary>
    private const float BarMargin = 0.025f;

    private readonly LevelBlink _blink = new();
    private string healthStatus = "superb";
    private float originalSize = Need.Full;
    private float _fillBeforeBlink;
    private float cuentaAtras = GraceSeconds;
    private float cuentaMultiplicador = 1;
    private bool endStarted;
    private float endStartedTime = 1;

    private static string Band => health switch
    {
        >= 85 => "superb",
        >= 65 => "good",
        >= 45 => "regular",
        >= 25 => "bad",
        _ => Critical,
    };

    /// <summary>The configuration's key for the countdown's speed; none above the safe level or exactly on a border.</summary>
    private static string? HungerStep => HungerController.hunger switch
    {
        > 40 and < SafeHunger => "step1",
        > 20 and < 40 => "step2",
        > 0 and < 20 => "step3",
        0 => "step4",
        _ => null,
    };

    /// <summary>
    /// The collapse waits until the player is there to see it. A job's result waits too, also while the door that the player came
    /// home through still hides it with the board: it would come up in front of the collapse and hold the clock for good.
    /// </summary>
    private static bool CanCollapse => !main.instance.endingDay && !main.endingGame && main.instance.playerAvailable()
        && !main.instance.mustEndDay() && !main.instance.worksControllerComponent.workFeedback.IsOwnActive
        && !main.Get<newspapperColliderController>("newspapperClick").isOpen;

    public void modifyHealth(float q) => health = Math.Min(health + q, Need.Full);

    /// <summary>The word for the character's state that the day summary prints.</summary>
    public string getHealtString() => main.getString("health", healthStatus);

    /// <summary>Shows a restored value without announcing it as a change.</summary>
    public void checkHealthLoad()
    {
        originalSize = health;
        updateStatus();
        myImage.Fill = FillOf(health);
    }

    protected override void OnUpdate()
    {
        if (endStarted)
        {
            CountDownToEnding();
        }
        else if (_blink.IsRunning)
        {
            _blink.Step(myImage, _fillBeforeBlink, FillOf(originalSize), myTime.unscaledDeltaTime);
        }
        else if (main.TimeScale != 0 && !main.instance.preEnding)
        {
            checkHealth();
        }
    }

    private static float FillOf(float value) => value / Need.Full * (1 - 2 * BarMargin) + BarMargin;

    private void checkHealth()
    {
        updateStatus();
        Starve();
        ShowChange();
        if (health <= 0 && CanCollapse)
        {
            Collapse();
        }
    }

    private void updateStatus()
    {
        if (Band != healthStatus && (Band == Critical || healthStatus == Critical))
        {
            myImage.Get<Animator>().Play(Band == Critical ? "aRojo" : "aNormal");
        }

        healthStatus = Band;
    }

    private void Starve()
    {
        cuentaAtras -= myTime.deltaTime * cuentaMultiplicador;
        if (cuentaAtras < 0)
        {
            health--;
            cuentaAtras = HoursPerPoint * main.hourConstant;
            main.Get<HungerController>("hungerContainer").tripas();
        }

        if (HungerController.hunger > SafeHunger)
        {
            cuentaAtras = GraceSeconds;
        }
        else if (HungerStep is { } step)
        {
            cuentaMultiplicador = main.genericConfig.Table("health")!.Float(step);
        }
    }

    private void ShowChange()
    {
        var change = (int)(health - originalSize);
        originalSize = health;
        _fillBeforeBlink = myImage.Fill;
        myImage.Fill = FillOf(health);
        if (change != 0)
        {
            Indicator.modify(change);
        }

        if (Math.Abs(change) >= SmallestBlink)
        {
            _blink.Start();
        }
    }

    private void Collapse()
    {
        var picture = main.Require("hungryGameOver");
        picture.Y = 0;
        picture.Get<Animator>().Play("end");
        endStarted = true;
        main.instance.forceSpeed(0);
        Flat.ShowCursor(false);
    }

    private void CountDownToEnding()
    {
        endStartedTime -= Time.Delta;
        if (endStartedTime <= 0)
        {
            endStarted = false;
            main.instance.forceSpeed(1);
            main.instance.endGame(main.instance.fbi ? "healthPostFbi" : "healthPreFbi");
        }
    }
}
