/*
 * OnUpdate starts the mission once, counts the day, takes the day's oxygen and then writes the
 * countdown. The flag forceUpdate makes the day and the oxygen be handled again out of turn, and
 * it is cleared at the end of the frame. A load restores the counters through setData, which also
 * sets ownStart so that StartOnce does not begin the mission afresh.
 */
namespace Onlooker.Game;

/// <summary>The panel of the ship in "lostInSpace": it uses up the oxygen day by day and counts down to each noon's contact.</summary>
public sealed partial class naveController : Prop
{
    private const string StoryId = "lostInSpace";
    private const string RescuedVar = "lostInSpace_rescatada";
    private const string BadEndingVar = "lostInSpace_finalMalo";
    private const int ContactHour = 12;

    private int currentDay = -1;
    /// <summary>
    /// Already stands one past the day on show, which is why setData shows dayCount - 1.
    /// </summary>
    private int dayCount;
    private float nextContact;
    private int lastOxygenDay;
    private int actualOxygen;
    /// <summary>
    /// The units left, while actualOxygen holds those used; each use moves units from one to the
    /// other, so in a new game they add up to 12.
    /// </summary>
    private int totalOxygen = 12;
    private int endDay;
    private bool ownStart;
    private bool forceUpdate;

    /// <summary>The bad ending has begun.</summary>
    private bool finalMaloEjecutado;

    /// <summary>The bad ending has taken its first share of the oxygen.</summary>
    private bool finalMaloEjecutadoPrimerDia;

    /// <summary>The countdown is over, for lack of oxygen or by rescue.</summary>
    private bool sinOxynEjectuado;

    public void force()
    {
        Log.Info("Nave force");
        forceUpdate = true;
    }

    public void rescued()
    {
        sinOxynEjectuado = true;
        ShowRescue();
    }

    public JsonTable collectData() => new()
    {
        ["currentDay"] = currentDay,
        ["dayCount"] = dayCount,
        ["nextContact"] = nextContact,
        ["lastOxygenDay"] = lastOxygenDay,
        ["actualOxygen"] = actualOxygen,
        ["totalOxygen"] = totalOxygen,
        ["finalMaloEjecutado"] = finalMaloEjecutado,
        ["finalMaloEjecutadoPrimerDia"] = finalMaloEjecutadoPrimerDia,
        ["sinOxynEjectuado"] = sinOxynEjectuado,
        ["endDay"] = endDay,
        ["forceUpdate"] = forceUpdate,
    };

    public void setData(JsonTable data)
    {
        (currentDay, dayCount, endDay) = (data.Int("currentDay"), data.Int("dayCount"), data.Int("endDay"));
        (nextContact, lastOxygenDay) = (data.Int("nextContact"), data.Int("lastOxygenDay"));
        (actualOxygen, totalOxygen) = (data.Int("actualOxygen"), data.Int("totalOxygen"));
        (finalMaloEjecutado, finalMaloEjecutadoPrimerDia) = (data.Is("finalMaloEjecutado"), data.Is("finalMaloEjecutadoPrimerDia"));
        (sinOxynEjectuado, forceUpdate, ownStart) = (data.Is("sinOxynEjectuado"), data.Is("forceUpdate"), true);
        ShowOxygen();
        ShowMissionDay(dayCount - 1);
        // The colour is not saved, so it is worked out again from the story's variable.
        oxigeno.Color = IsSet(BadEndingVar) ? Alarm : oxigeno.Color;
        if (IsSet(RescuedVar))
        {
            // Comes last because it replaces the oxygen and day texts written just above.
            rescued();
        }
    }

    protected override void OnUpdate()
    {
        if (main.isInitFromSaving)
        {
            return;
        }

        StartOnce();
        // After the rescue the panel stands still, so that no countdown is written over its final
        // words.
        if (IsSet(RescuedVar))
        {
            return;
        }

        CountDay();
        // Only the live story may use oxygen, since doing so changes the game's variables and can
        // run events; a copy just shows the day and the countdown.
        if (IsLive && main.instance.getStory(StoryId) is { } story)
        {
            // Must come before Breathe, so that the update it forces takes the leak's first share
            // in this same frame.
            NoticeBadEnding();
            Breathe(story);
        }

        ShowCountdown();
        forceUpdate = false;
    }

    private static float ContactOn(int day) => day * main.dayConstant + ContactHour * main.hourConstant;

    /// <summary>
    /// Counting today as already breathed puts off the first ordinary use until the next morning.
    /// </summary>
    private void StartOnce()
    {
        if (!ownStart)
        {
            (ownStart, nextContact, lastOxygenDay) = (true, ContactOn(main.day), main.day);
            ShowOxygen();
        }
    }

    private void CountDay()
    {
        if (currentDay != main.day || forceUpdate)
        {
            currentDay = main.day;
            ShowMissionDay(dayCount);
            dayCount += forceUpdate ? 0 : 1;
        }
    }

    private void NoticeBadEnding()
    {
        if (!finalMaloEjecutado && IsSet(BadEndingVar))
        {
            oxigeno.Color = Alarm;
            finalMaloEjecutado = forceUpdate = true;
        }
    }

    private void Breathe(storyController story)
    {
        // Ordinarily oxygen goes once a day, from the morning on; a forced update passes all three
        // checks.
        if (!forceUpdate && (sinOxynEjectuado || lastOxygenDay == main.day || main.hour < main.MorningHour))
        {
            return;
        }

        // The cap keeps the stock from going below zero: with 1 unit left, a use of 2 takes 1.
        // Call TakeTodaysUse once per use, because it also changes the state it reads.
        var units = Math.Min(TakeTodaysUse(), totalOxygen);
        (lastOxygenDay, actualOxygen, totalOxygen) = (main.day, actualOxygen + units, totalOxygen - units);
        ShowOxygen();
        if (totalOxygen <= 0 && !sinOxynEjectuado)
        {
            RunOut(story);
        }
    }

    /// <summary>A recording sent calms the crew for a day, and a rescue under way does so for good.</summary>
    private int TakeTodaysUse()
    {
        var isCalm = IsSet("lostInSpace_videoEnviado") || IsSet("lostInSpace_rescatando");
        main.instance.setVar("lostInSpace_videoEnviado", false);
        if (!finalMaloEjecutado)
        {
            return isCalm ? 1 : 2;
        }

        (var hasLeaked, finalMaloEjecutadoPrimerDia) = (finalMaloEjecutadoPrimerDia, true);
        // The first share is half, rounded down, and the next is all the rest: 7 units lose 3,
        // then 4.
        return hasLeaked ? totalOxygen : totalOxygen / 2;
    }

    private void RunOut(storyController story)
    {
        // Keeps this from running twice, and lets ShowCountdown give the closing words later in
        // the same frame.
        sinOxynEjectuado = true;
        story.setEndDiary();
        main.instance.events.processEvents([new JsonTable { ["type"] = "changeScene", ["scene"] = "off" }], story);
        animationInterface.Of(OnSecondCamera("capaRoja"))?.Play("brilla");
    }
}
