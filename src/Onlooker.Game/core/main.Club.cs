namespace Onlooker.Game;

// The club's judgement: the weekly count of the cameras, and its warnings.
public sealed partial class main
{
    private const int PointsForADecentEnding = 11;
    private const int WarningsUntilExpelled = 3;

    /// <summary>The cameras that the club asks for at the end of each level's week.</summary>
    private static readonly int[] CamerasNeeded = [9, 16, 25];

    public int totalClubWarnings;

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
}
