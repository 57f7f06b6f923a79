/*
 * Fills the advert from one job's record, decides which buttons it offers, and closes it together
 * with the result's pop-up. setWork leaves the job in selectedWork, where acceptWork later finds
 * it, so an advert has to be opened before its job can be taken. Opening blocks through popUpBlock
 * and hiding unblocks again.
 */
namespace Onlooker.Game;

// The advert that a tap on a card opens.
public sealed partial class WorksController
{
    private static readonly Color OutOfHours = Color.Parse("#ff6a55");

    public required SceneObject workInfo;
    public required SceneObject workFeedback;

    private Job selectedWork;

    public void setWork(Job job)
    {
        selectedWork = job;
        workInfo.SetActive(true);

        // Only a condition that the advert spells out can withhold the accept button; a job
        // without "conditionText" passes here even if IsQualified is false.
        var meetsCondition = !job.Record.Is("conditionText") || job.IsQualified;
        ShowButtons(canAccept: job.IsInItsHours && meetsCondition && !IsTakenAway(job.Id));
        InfoPart("Fired").SetActive(IsTakenAway(job.Id));

        InfoText("Title").Text = main.getString(job.Record["name"]);
        var description = main.getString(job.Record["description"]);
        InfoText("Description").Text = description + ConditionText(job, meetsCondition, description);
        InfoText("Money").Text = Fact("payment", Money.Price(job.Payment));
        InfoText("Time").Text = Fact("duration", DurationText(job));
        InfoText("Hour").Text = Fact("time", HoursText(job));
        // Set both ways because the same text object serves each advert and would otherwise keep
        // the last job's colour.
        InfoText("Hour").Color = job.IsInItsHours ? Color.White : OutOfHours;
        Blocker.block();
    }

    public void hidePopUp()
    {
        Blocker.unblock();
        workInfo.SetActive(false);
        workFeedback.SetActive(false);
    }

    private static popUpBlockUI Blocker => main.Get<popUpBlockUI>("popUpBlock");

    private static string Fact(string caption, string value) => Typography.Labelled(main.getString("work", caption), $"<b>{value}</b>");

    /// <summary>
    /// Hours 8 to 17 become "08:00" and "17:00"; only 0 to 0 is worded as all day.
    /// </summary>
    private static string HoursText(Job job) =>
        job is { From: 0, To: 0 } ? main.getString("misc2_allDay~") : Typography.Hours($"{job.From:00}:00", $"{job.To:00}:00");

    private static string DurationText(Job job) =>
        Numbers.Counted(job.Record.LikeString("workingHours") ?? "", main.getString("work", job.Record.Int("workingHours") == 1 ? "hour" : "hours"));

    /// <summary>The job's condition, after the description; a Chinese full stop holds its own space.</summary>
    private static string ConditionText(Job job, bool isMet, string description)
    {
        var gap = description is [.., '。' or '！' or '？'] ? "" : " ";
        var text = job.Record.Is("conditionText") ? gap + main.getString(job.Record["conditionText"]) : "";
        // Without a condition text isMet is true, so the red never wraps an empty string.
        return isMet ? text : $"<color=\"red\">{text}</color>";
    }

    private SceneObject InfoPart(string name) => workInfo.Child("workInfo" + name)!;

    private TextRenderer InfoText(string name) => InfoPart(name).Get<TextRenderer>();

    private void ShowButtons(bool canAccept)
    {
        // Accept and Close appear as a pair; CloseFired replaces both for any job that cannot be
        // taken, including one merely out of hours.
        InfoPart("Accept").SetActive(canAccept);
        InfoPart("Close").SetActive(canAccept);
        InfoPart("CloseFired").SetActive(!canAccept);
    }
}
