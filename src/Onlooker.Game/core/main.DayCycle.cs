namespace Onlooker.Game;

// The turn of the day at 09:00: the club's evaluation, the summary behind the curtain, the day close and the morning after.
public sealed partial class main
{
    private const int DaysPerWeek = 5;
    private const int PointsForADecentEnding = 11;
    private const int WarningsUntilExpelled = 3;
    private const int FirstDayOfSecondNeighbourChance = 7;
    private const float SummaryY = 39;

    /// <summary>The cameras that the club asks for at the end of each level's week.</summary>
    private static readonly int[] CamerasNeeded = [9, 16, 25];

    /// <summary>The day has ended and the curtain is closing.</summary>
    public bool endingDay;

    /// <summary>The day is closed, and its summary not yet dismissed.</summary>
    public bool dayEnded;

    /// <summary>A closed day waits for its save.</summary>
    public bool waitToSave;

    public int totalClubWarnings;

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
        if (preEnding)
        {
            status = "ending";
        }
    }

    /// <summary>The club's answer to a lost camera: scratches on the door and a mail, and at the third time the end.</summary>
    public void addClubWarning()
    {
        if (++totalClubWarnings >= WarningsUntilExpelled)
        {
            preEndGame(fbi ? "failuresPostFbi" : "failuresPreFbi");
            return;
        }

        var mail = totalClubWarnings == 1 ? "firstJailLost" : "secondJailLost";
        events.processEvents(
            [
                new JsonTable { ["type"] = "addScars", ["when"] = "future", ["hour"] = "+0.35" },
                new JsonTable { ["type"] = "addEmail", ["when"] = "future", ["hour"] = "+0.25", ["id"] = mail },
            ],
            GenericStory);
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

    /// <summary>Every fifth morning the club counts the cameras. Enough of them raise the level, or on the last day win the game.</summary>
    private bool Evaluate(int currentDay)
    {
        var (week, dayOfWeek) = Math.DivRem(currentDay, DaysPerWeek);
        if (dayOfWeek != 0 || currentDay is 0 or > LastDay || (currentDay == LastDay && getVar("empty_finalPlanta") != null))
        {
            return true;
        }

        if (totalCameras < CamerasNeeded[week - 1])
        {
            return false;
        }

        if (currentDay < LastDay)
        {
            MonitorRightMenuLevelImage.setLevel(week + 1);
        }
        else
        {
            SteamVOXIM.setAchievement("L23");
            EndWith(points < PointsForADecentEnding ? "finalMalo" : getVar("empty_karma5") != null ? "finalBueno" : "finalRegular");
        }

        return true;
    }

    private void EndWith(string ending)
    {
        forceSave = true;
        winManager.closeApps();
        preEndGame(ending);
    }

    private void showSummary(int currentDay, bool levelUpdate, bool success)
    {
        ownLog.write($"showSummary {currentDay}");
        var summary = Require("Summary");
        summary.SetActive(true);
        summary.MoveTo(Object.X, SummaryY);
        pauseClockGO.setDisabled();
        glimboDay++;
        totalDayTime = 0;

        Curtain.SetActive(true);
        blackScreenInterfaceComponent.toBlack("");
        Curtain.MoveTo(0, 0);
        mouse.SetActive(false);
        computerVisible = false;
        Diary.hide();

        Get<TextRenderer>("summaryText").Text = SummaryText(levelUpdate, success);
        lastSummary = day;
        status = "summary";
        hideMenu();
    }

    private static string SummaryText(bool levelUpdate, bool success)
    {
        var text = day == LastDay || (levelUpdate && !success) ? getString("mainText", "briefing16")
            : getString("briefing", levelUpdate ? "nextLevel" : "mainText");
        var level = levelController.level is 2 or 3 ? levelController.level : 1;
        return text
            .Replace("[dayNumber]", Numbers.Text(day + 1))
            .Replace("[meetingDays]", Numbers.Text(DaysPerWeek - day % DaysPerWeek))
            .Replace("[levelString]", getString("main", $"level{level}"))
            .Replace("[levelNumber]", Numbers.Text(level))
            .Replace("[neededCameras]", Numbers.Text(CamerasNeeded[level - 1]))
            .Replace("[numCameras]", Numbers.Text(totalCameras))
            .Replace("[numMissions]", "XX")
            .Replace("[reunionDays]", "XX")
            .Replace("[healthString]", Health.getHealtString())
            .Replace("[daysLandlord]", RentText());
    }

    private static string RentText() => Get<LandlordController>("LandlordController").getNextPayment() switch
    {
        3 => getString("briefing", "twoDays"),
        2 => getString("briefing", "oneDay"),
        1 or 0 => getString("briefing", "today"),
        _ => "",
    };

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
