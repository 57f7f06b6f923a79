/*
 * Runs a shift from acceptance to payment. acceptWork fixes the outcome and the end time, and
 * OnUpdate waits for game time to reach that end, then shows the result and brings the player
 * home. The result's events stay in a field until closeFeedbackWork processes them. A shift
 * restored from a save joins the same path through LeaveHome.
 */
namespace Onlooker.Game;

// A job in progress: out behind the curtain, home to its result, and paid when that is closed.
public sealed partial class WorksController
{
    private static readonly string[] HomeSounds = ["neveraSound", "sounds", "fondo1Sound", "fondo2Sound"];

    private float endWorking;

    /// <summary>Decided on leaving, so that nothing that happens meanwhile changes it.</summary>
    private string workResult = "";

    /// <summary>The result's events, which wait for its pop-up to be closed.</summary>
    private JsonList? events;

    public bool isWorking { get; private set; }

    public void acceptWork()
    {
        hidePopUp();
        workResult = selectedWork.DecideOutcome();
        endWorking = main.time + selectedWork.Record.Float("workingHours") * main.hourConstant;
        main.Require("mouse").SetActive(false);
        LeaveHome();
        // The card is only hidden. The job stays in works, so it still counts towards the day's
        // jobs and autocomplete draws no replacement.
        worksList.Children.FirstOrDefault(card => card.Get<workInterface>().getWorkId() == selectedWork.Id)?.SetActive(false);
    }

    public void closeFeedbackWork()
    {
        // The field is emptied before the events run, so closing again cannot pay twice.
        var pending = events;
        events = null;
        Events.processEvents(pending, null);
    }

    public JsonTable getWorkingData() =>
        new() { ["endWorking"] = endWorking, ["workResult"] = workResult, ["selectedWork"] = selectedWork.Record };

    public void setWorkFromSave(JsonTable data)
    {
        Log.Info("setWorkFromSave");
        // The outcome is read back, not decided again, so loading a save cannot change it.
        workResult = data["workResult"].ToText();
        endWorking = data.Float("endWorking");
        selectedWork = new Job(data.Table("selectedWork") ?? []);
        main.Get<SoundSource>("timeSound").Play();
        main.Get<AudioController>("timeSound").addModify("up");
        LeaveHome();
        main.instance.moveBackground("right");
    }

    protected override void OnUpdate()
    {
        // Compares with <= because time may step past the exact end. ComeHome clears isWorking,
        // which keeps the result from being shown again on the next update.
        if (isWorking && endWorking <= main.time)
        {
            ShowResult();
            ComeHome();
        }
    }

    private static blackScreenInterface Curtain => main.Get<blackScreenInterface>("blackScreen");

    private static void SetHomeSounds(string command) =>
        Array.ForEach(HomeSounds, name => main.Get<AudioController>(name).addModify(command));

    private void LeaveHome()
    {
        isWorking = true;
        main.Get<MusicController>("music").fadeOut();
        SetHomeSounds("fullDown");
        Curtain.toBlack("work");
        Curtain.Object.MoveTo(0, 0);
    }

    private void ShowResult()
    {
        var job = selectedWork.Record;
        // The outcome is the prefix of the record's keys: "fail" reads "failEvents", "failText"
        // and "failImage".
        events = job.List(workResult + "Events");
        workFeedback.SetActive(true);
        workFeedback.Child("workFeedbackText")!.Get<TextRenderer>().Text = main.getString(job[workResult + "Text"]);
        // An outcome without its own image borrows the success image; if no picture loads, the
        // previous one stays.
        if (main.loadImage(PlayerPicture.Faced(job.Text(workResult + "Image") ?? job["successImage"].ToText())) is { } picture)
        {
            workFeedback.Child("workFeedbackImage")!.Get<SpriteRenderer>().Sprite = picture;
        }

        Blocker.block();
    }

    private void ComeHome()
    {
        isWorking = false;
        main.instance.ignoreSpeed = false;
        main.Require("mouse").SetActive(true);
        main.Get<doorController>("door").dismissDoorWork();
        main.Get<MusicController>("music").fadeIn();
        SetHomeSounds("up");
        main.Get<AudioController>("timeSound").addModify("fullDown");

        // At the day's end the curtain stays down for the summary, and the result waits behind it.
        if (!main.instance.mustEndDay())
        {
            Curtain.toWhite();
        }
    }
}
