namespace Onlooker.Game;

// The summary that is shown on the curtain between two days.
public sealed partial class main
{
    private const float SummaryY = 39;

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

        Get<TextRenderer>("summaryText").Text = SummaryText(currentDay, levelUpdate, success);
        lastSummary = currentDay;
        status = "summary";
        hideMenu();
    }

    private static string SummaryText(int currentDay, bool levelUpdate, bool success)
    {
        var text = currentDay == LastDay || (levelUpdate && !success) ? getString("mainText", "briefing16")
            : getString("briefing", levelUpdate ? "nextLevel" : "mainText");
        var level = levelController.level is 2 or 3 ? levelController.level : 1;
        return text
            .Replace("[dayNumber]", Numbers.Text(currentDay + 1))
            .Replace("[meetingDays]", Numbers.Text(DaysPerWeek - currentDay % DaysPerWeek))
            .Replace("[levelString]", getString("main", $"level{level}"))
            .Replace("[levelNumber]", Numbers.Text(level))
            .Replace("[neededCameras]", Numbers.Text(CamerasNeeded[level - 1]))
            .Replace("[numCameras]", Numbers.Text(totalCameras))
            .Replace("[numMissions]", "XX")
            .Replace("[reunionDays]", "XX")
            .Replace("[healthString]", Health.getHealtString())
            .Replace("[daysLandlord]", RentText(currentDay));
    }

    private static string RentText(int currentDay) => Get<LandlordController>("LandlordController").getNextPayment(currentDay) switch
    {
        3 => getString("briefing", "twoDays"),
        2 => getString("briefing", "oneDay"),
        1 or 0 => getString("briefing", "today"),
        _ => "",
    };
}
