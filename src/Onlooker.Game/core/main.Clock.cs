/*
 * Turns the accumulated seconds in time into day, hour, minutes, daylight and the clock's label,
 * and picks the time scale. In each frame of play OnUpdate calls checkSpeed first and clock after
 * it. clock adds the frame's time unless it is held, then updateClock reads the clock, follows the
 * day cycle and checks future events. checkSpeed chooses between a standstill, the desk's rules
 * and the room's, unless ignoreSpeed leaves the scale to someone else.
 */
namespace Onlooker.Game;

// The game clock, and the time scale that follows from what the player has open.
public sealed partial class main
{
    /// <summary>The time scale behind the curtain of a job or a shopping trip.</summary>
    private const float SkipSpeed = 64;

    /// <summary>The daylight over a day, from 0 (midnight) to 1 (the next).</summary>
    public Curve test = Curve.Identity;

    /// <summary>Something else, such as the pause menu, holds the time scale.</summary>
    public bool ignoreSpeed;

    /// <summary>Scaled seconds since the last summary.</summary>
    public float totalDayTime;

    private float dayAlpha = 1;
    /// <summary>
    /// Starts at a value that no clock time produces, so the first reading writes the label.
    /// </summary>
    private int _shownClock = -1;

    public static float TimeScale { get => Time.Scale; set => Time.Scale = value; }

    /// <summary>The kind of curtain that the player is away behind, if any.</summary>
    public string? AbsenceKind => IsSleeping ? bedControllerComponent.CurtainKind
        : worksControllerComponent.isWorking ? "work"
        : fridgeControllerComponent.isBuying ? "buy"
        : null;

    /// <summary>
    /// Holds the clock without stopping the time scale: during a chat SpeedAtDesk can still return
    /// a running speed while time stands still.
    /// </summary>
    private bool IsClockHeld =>
        phoneControllerComponent.conversationActive || chatControllerComponent.actives != 0 || IsShown("firstdayContainer");

    /// <summary>Sets the time scale until the rules next choose it.</summary>
    public void forceSpeed(float i) => TimeScale = i;

    public float getDayAlpha() => dayAlpha;

    /// <summary>The light in the watched scenes: dawn from 5 to 9, dusk from 17 to 20.</summary>
    public float updateLight(float hours) => Maths.Clamp01(Math.Min((hours - 5) / 4, (20 - hours) / 3));

    /// <summary>The player is away behind the curtain.</summary>
    public bool isUIDoingThings() => IsSleeping || worksControllerComponent.isWorking || fridgeControllerComponent.isBuying;

    private void clock()
    {
        if (status != "playing" || preEnding || endingGame)
        {
            return;
        }

        if (!IsClockHeld && !IsShown("uninstallContainer"))
        {
            time += myTime.deltaTime;
        }

        // Runs even while the clock is held, so the day cycle is still followed.
        updateClock();
    }

    public void updateClock()
    {
        // Must come first, because FollowDayCycle decides by the day and hour set here.
        ReadClock();
        FollowDayCycle();
        if (gameStart && TimeScale != 0)
        {
            events.checkFutureEvents();
        }
    }

    private void ReadClock()
    {
        // Casts cut off the fraction. If dayConstant were 1440, hourConstant 60 and minConstant 1,
        // a time of 2000 would give day 1, today 560, hour 9 and minutes 20.
        day = (int)(time / dayConstant);
        var today = time - day * dayConstant;
        rawHour = today / hourConstant;
        hour = (int)rawHour;
        minutes = (int)((today - hour * hourConstant) / minConstant);
        // The curve is read at the share of the day that has passed, so 18:00 reads it at 0.75.
        lightMod = dayAlpha = test.Evaluate((hour + minutes / 60f) / 24);

        // The label moves in steps of five minutes: 14:37 shows as 14:35, with key 875, and the
        // text is left alone until the key changes at 14:40.
        var shownMinutes = minutes - minutes % 5;
        if (_shownClock != hour * 60 + shownMinutes)
        {
            _shownClock = hour * 60 + shownMinutes;
            clockText.Text = $"{Numbers.TwoDigits(hour)}:{Numbers.TwoDigits(shownMinutes)}";
        }
    }

    private void checkSpeed()
    {
        // Comes before the ignoreSpeed exit, so the pause clock is kept up to date while the menu
        // holds the scale. The TimeScale tested here is the one in force before this call chooses.
        ShowPauseClock(
            tutorialComponent.status() || uninstallControllerComponent.isActive || endingDay || TimeScale == 0 || status != "playing"
                || IsClockHeld);
        if (ignoreSpeed)
        {
            return;
        }

        // isInitFromSaving or endingDay lifts the block, so time can run although an overlay is
        // up.
        var isBlocked = IsBlockingOverlayUp() && !isInitFromSaving && !endingDay;
        TimeScale = isBlocked ? 0 : camDirection == "left" || isUIDoingThings() ? SpeedAtDesk() : SpeedInRoom();
    }

    private void ShowPauseClock(bool isPaused)
    {
        // Acts only when the state changes, so setEnabled and setDisabled aren't repeated in each
        // frame.
        if (isPaused && !pauseClockGO.isActive())
        {
            pauseClockGO.setEnabled();
        }
        else if (!isPaused && pauseClockGO.isActive())
        {
            pauseClockGO.setDisabled();
        }
    }

    private bool IsBlockingOverlayUp() =>
        tutorialComponent.status() || safetyNetComponent.status() == "enabled" || uninstallControllerComponent.isActive
        || IsShown("uninstallContainer") || IsShown("fridgeOrderFoodFastfoodTutorial");

    /// <summary>
    /// The first matching case wins, so the order is the priority. Sleeping or shopping behind a
    /// closed curtain outranks the summary, and a phone conversation outranks work. Until the
    /// curtain's alpha reaches 1, the player's absence has no speed of its own and the later cases
    /// apply.
    /// </summary>
    private float SpeedAtDesk()
    {
        var curtainIsClosed = blackScreenInterfaceComponent.getAlphaState() >= 1;
        return curtainIsClosed && (IsSleeping || fridgeControllerComponent.isBuying) ? SpeedAway()
            : IsShown("Summary") ? 0
            : phoneControllerComponent.conversationActive ? Speed("phoneOpen")
            : curtainIsClosed && worksControllerComponent.isWorking ? SkipSpeed
            : IsAtTheDoor() ? 0
            : chatControllerComponent.actives != 0 ? Speed("chatOpen")
            : Diary.diaryOpen ? Speed("diaryOpen")
            : Newspaper.isOpen ? (newspapperControllerComponent.recentlyGeneratedNews ? 0 : Speed("newspapperOpen"))
            : IsMonitorInFront() && winManager.getForegroundApp()!.isVisible()
                ? Speed(selectedCamera != null ? "cameraOpen" : "cameraAppOpen")
            : Speed("default");
    }

    private float SpeedAway()
    {
        var fridge = fridgeControllerComponent;
        // A fast purchase gives 1 even during sleep. A trip whose isBuyingTo has passed gives 1
        // only when awake: with isBuyingTo at 500, a time of 520 gives 1, while 480 gives
        // SkipSpeed.
        var tripNeedsNoHurry = (fridge.isBuying && fridge.isFastBuy()) || (fridge.isBuyingTo < time && !IsSleeping);
        return tripNeedsNoHurry ? 1 : IsSleeping ? bedControllerComponent.gameSpeed : SkipSpeed;
    }

    private float SpeedInRoom() => IsShown("Summary") || IsShown("workFeedback") || IsAtTheDoor() ? 0 : Speed("inKitchen");

    private bool IsAtTheDoor() => doorConversationControllerComponent.conversationActive || doorControllerComponent.isNoteOpen();

    /// <summary>
    /// False when no app is in front, which lets SpeedAtDesk use the foreground app without a null
    /// check of its own.
    /// </summary>
    private static bool IsMonitorInFront() => winManager.getForegroundApp()?.type == "MonitorCameras";

    /// <summary>
    /// The configuration must have a "speed" table, whose keys are the situation names passed in.
    /// </summary>
    private static float Speed(string situation) => genericConfig.Table("speed")!.Float(situation);
}
