/*
 * Runs a sleep from the choice of hours to the waking. A tap opens the pop-up, whose buttons
 * change selectedHours or start the sleep, while a collapse calls sleep directly with knockout
 * set. Both paths, and a restored save, go through FallAsleep, and OnUpdate calls Wake once the
 * game clock reaches isSleepingTo. Wake undoes FallAsleep: it clears isSleeping and sets the time
 * scale back to 1.
 */
namespace Onlooker.Game;

/// <summary>The bed: its pop-up chooses the hours, and sleeping or a collapse skips them behind the curtain.</summary>
public sealed class bedController : TapTarget
{
    public required SceneObject Options;
    public required locationText Hours;
    public required bedControllerInterface More;
    public required bedControllerInterface Less;

    private const int FewestHours = 1;
    private const int MostHours = 8;
    private const int SpeedPerHour = 12;
    private const float SpeedWhileDozingOff = 64;

    private int isSleepingTo;
    private bool knockOut;

    public bool isSleeping { get; private set; }

    /// <summary>The time scale of this sleep: a long night takes no longer to sit through than a nap.</summary>
    public int gameSpeed { get; private set; }

    public int selectedHours { get; private set; } = 5;

    public string CurtainKind => knockOut ? "sick" : "sleep";

    private static SleepController Meter => main.instance.sleepControllerComponent;

    public void open()
    {
        Flat.PlayPopUpOpen();
        Options.SetActive(true);
        ShowHours();
        Flat.Blocker.block();
    }

    public void CloseOptions()
    {
        // Unblocks only if the pop-up was open, since sleep can call this again after the button
        // has already closed it.
        if (Options.IsOwnActive)
        {
            Options.SetActive(false);
            Flat.Blocker.unblock();
        }
    }

    /// <summary>False when the choice is already at that end.</summary>
    public bool ChangeHours(int step)
    {
        if (selectedHours + step is < FewestHours or > MostHours)
        {
            return false;
        }

        selectedHours += step;
        ShowHours();
        return true;
    }

    public void sleep(int time) => sleep(time, knockout: false);

    public void sleep(float time, bool knockout)
    {
        // The clock stands still during a pre-ending, so such a sleep would never end.
        if (time == 0 || main.instance.preEnding)
        {
            CloseOptions();
            return;
        }

        // Speed grows with the hours, so hours divided by speed stays the same: 1 hour gives 12, 8
        // hours give 96.
        gameSpeed = (int)(time * SpeedPerHour);
        // A moment on the game clock, not a duration, so a save can keep it as it is.
        isSleepingTo = (int)(main.time + main.hourConstant * time);
        knockOut = knockout;
        Meter.sleepTime((int)time);
        FallAsleep();
    }

    public void forceEndSleep() => Wake(liftCurtain: true);

    public JsonTable collectData() => new()
    {
        ["isSleepingTo"] = isSleepingTo,
        ["knockOut"] = knockOut,
        ["recoverPerSecond"] = Meter.getRecoverPerSecond(),
        ["gameSpeed"] = gameSpeed,
    };

    /// <summary>
    /// Puts the player to sleep whatever the table says, so it suits only a save made during a
    /// sleep. The recovery rate is restored here because sleepTime is not called on this path, and
    /// knockOut must be set before FallAsleep, which picks the curtain by it.
    /// </summary>
    public void setSleepFromSave(JsonTable data)
    {
        gameSpeed = data.Int("gameSpeed");
        isSleepingTo = data.Int("isSleepingTo");
        knockOut = data.Is("knockOut");
        Meter.setRecoverPerSecond(data.Float("recoverPerSecond"));
        FallAsleep();
    }

    protected override void OnTap() => open();

    protected override void OnUpdate()
    {
        if (isSleeping && main.time >= isSleepingTo)
        {
            // When the day must end, the sleep is over but the curtain is not lifted.
            Wake(liftCurtain: !main.instance.mustEndDay());
        }
    }

    private void ShowHours()
    {
        var unit = selectedHours == 1 ? "misc_hour~" : "sleep_hours~";
        Hours.extraTextBefore = Numbers.Text(selectedHours) + Numbers.GapBefore(main.getString(unit));
        Hours.setText(unit);
        More.ShowUsable(selectedHours < MostHours);
        Less.ShowUsable(selectedHours > FewestHours);
    }

    private void FallAsleep()
    {
        isSleeping = true;
        main.TimeScale = SpeedWhileDozingOff;
        Meter.startSleep();
        Flat.Leave(CurtainKind);
        Flat.StartTicking();
    }

    private void Wake(bool liftCurtain)
    {
        isSleeping = false;
        main.instance.ignoreSpeed = false; // passing out sets it
        Meter.endSleep(liftCurtain);
        Flat.Mixer.disableCutoff();
        Flat.RestoreSounds();
        Flat.ShowCursor(true);
        main.TimeScale = 1;
    }
}
