namespace Onlooker.Game;

// The turn of the day at 09:00: the curtain falls, the day is closed behind it, and the next morning is prepared.
public sealed partial class main
{
    private const int DaysPerWeek = 5;
    private const int FirstDayOfSecondNeighbourChance = 7;

    /// <summary>The day has ended and the curtain is closing.</summary>
    public bool endingDay;

    /// <summary>The day is closed, and its summary not yet dismissed.</summary>
    public bool dayEnded;

    /// <summary>A closed day waits for its save.</summary>
    public bool waitToSave;

    private bool newCamsChecked;
    private bool forceSave;

    /// <summary>The number of the last day whose configured events were queued.</summary>
    private int lastCheckQueue;

    public bool mustEndDay() => hour >= MorningHour && lastSummary < day && !isMoving;

    public void mainEndEvents()
    {
        moveBackground("left");
        events.forceNewDayEvents();
        Newspaper.show();

        // As when the player opens it: over a talk no key reaches the paper, and the pre-ending waits for it to be closed.
        Require("closeAll").SetActive(true);
        if (preEnding)
        {
            status = "ending";
        }
    }

    private void FollowDayCycle()
    {
        if (mustEndDay() && !isInitFromSaving && !newCamsChecked)
        {
            waitingCams.ForEach(id => getStory(id)!.setInWait(false));
            newCamsChecked = true;
        }

        if (mustEndDay() && !isUIDoingThings())
        {
            endDay(day);
            Preferences.Set("tutorialPlayer", "yes");
        }
        else if (hour >= MorningHour && lastSave < day)
        {
            saveProfile();
        }

        if (newspapperControllerComponent.mustShow && TimeScale != 0 && Curtain.Y != 0)
        {
            mainEndEvents();
        }
    }

    private void endDay(int currentDay)
    {
        Get<TextRenderer>("summaryText").Alpha = 0;
        endingDay = true;
        var success = Evaluate(currentDay);
        if (!success && genericConfig.Is("endGame"))
        {
            preEnding = true;
            EndWith(fbi ? "evaluationPostFbi" : "evaluationPreFbi");
        }

        showSummary(currentDay, levelUpdate: currentDay is DaysPerWeek or 2 * DaysPerWeek, success);
    }

    /// <summary>Fades the summary in with the curtain, and closes the day once nothing of it can be seen.</summary>
    private void endDay2()
    {
        var alpha = Get<TextRenderer>("summaryText").Alpha = blackScreenInterfaceComponent.getAlphaState();
        if (alpha < 1)
        {
            return;
        }

        (endingDay, dayEnded, waitToSave) = (false, true, !isInitFromSaving);
        UnveilWaitingStories();
        Newspaper.hide();
        Neighbour.check(genericConfig.Table("neighbourProbs")!.Int(day < FirstDayOfSecondNeighbourChance ? "first" : "second"), false);
        Get<CalendarController>("Calendar").changeDay();
        regenerateWorks();
        newspapperControllerComponent.generateNews(day);
        FlashFloppy();
        checkConfigQueue();
        if (forceSave)
        {
            saveProfile();
            forceSave = false;
        }
    }

    private void UnveilWaitingStories()
    {
        foreach (var id in waitingCams)
        {
            getStory(id)!.removeGlimboBrench();
            InitHighlighting(id);
        }

        waitingCams = [];
        newCamsChecked = false;
        MonitorCamerasController.fixTexts();
    }

    private static void FlashFloppy()
    {
        if (getObject("floppy") is { } floppy)
        {
            floppy.Get<Animator>().Play("brillaFin");
            playSound("floppyDisk");
        }
    }

    private void regenerateWorks()
    {
        var board = worksControllerComponent;
        board.removeWorks();
        if (day == LastDay)
        {
            return;
        }

        foreach (var id in pathChosen.Table("works")!.LikeList(Numbers.Text(day + 1)).Texts)
        {
            board.addWorkById(id);
        }

        board.autocomplete();
    }

    private void checkConfigQueue()
    {
        if (lastCheckQueue != day + 1 && GenericStory.getStoryData().Table("genericEvents")!.List(Numbers.Text(day + 1)) is { } todays)
        {
            events.processEvents(todays, GenericStory);
            lastCheckQueue = day + 1;
        }
    }
}
