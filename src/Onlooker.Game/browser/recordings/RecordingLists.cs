namespace Onlooker.Game;

// Widgets for a list of several recordings. A story keeps only its latest, so no scene has them.

/// <summary>A listed recording; the right button opens its menu.</summary>
public sealed class recordClick : Component
{
    private const float RowHeight = 20;

    public string recId = "";
    public int total;

    public void addEntry(string text, string toId)
    {
        var row = main.Require("tplrecordingsSendListEntry").Clone(main.Require("recordingsSendList"));
        row.MoveLocalTo(0, -RowHeight * total++);
        row.Get<TextRenderer>().Text = main.getString(text);
        var choice = row.Get<recordingSendSelection>();
        (choice.recId, choice.toId) = (recId, toId);
    }

    protected override void OnPointerOver()
    {
        if (Input.WasPressed(Key.SecondaryButton)
            && main.getObject("MonitorRightMenuRecordings")?.Child("camsRecordingsActions") is { } menu)
        {
            menu.SetActive(true);
            menu.Position = Object.Position - Vector3.UnitZ;
            menu.GetAllBelow<recordingActionInterface>().ForEach(action => action.config(recId));
        }
    }
}

/// <summary>An option of that menu.</summary>
public sealed class recordingActionInterface : Component
{
    private const float Parked = 20000;

    public string videoID = "";

    public void config(string id) => videoID = id;

    public void hideMenu() => Object.Parent!.X = Parked;
}

/// <summary>Somebody a recording could be sent to.</summary>
public sealed class recordingSendSelection : TapTarget
{
    public string recId = "", toId = "";

    protected override void OnTap() => Log.Error($"CLOCK ENTRU {recId} {toId}");
}

/// <summary>Closes the list of recipients.</summary>
public sealed class recordingSendSelectionClose : TapTarget
{
    protected override void OnTap() => main.getObject("recordingsSend")?.SetActive(false);
}

/// <summary>Mails a recording, named by story id, "." and key, and runs what its story lists for that mail.</summary>
public sealed class videoEmailInterface : TapTarget
{
    private const float Parked = -20000;

    private string _fullId = "";
    private string _mailId = "";

    public void configure(string fullID, string mailID) => (_fullId, _mailId) = (fullID, mailID);

    protected override void OnTap()
    {
        if (_fullId.Split('.') is [var storyId, var key]
            && main.instance.getStory(storyId) is { } story
            && story.getStoryData().Table("recordings") is { } recordings
            && (recordings.Table(key) ?? recordings.Table("anything"))?.List(_mailId) is { } events)
        {
            main.instance.events.processEvents(events, story);
            main.getObject("camsEmailList")?.X = Parked;
        }
    }
}

/// <summary>A window that lists the latest few recordings.</summary>
public sealed class returnBranchingsController : AppController
{
    private const int Kept = 3;
    private const float ShownY = 36;

    private List<string> _returnBranchings = [];

    public void addreturnBranching(string id) => _returnBranchings = [.. _returnBranchings.TakeLast(Kept - 1), id];

    public IReadOnlyList<string> getreturnBranchings() => _returnBranchings;

    public override void open()
    {
        main.getObject("returnBranchingsSend")?.SetActive(false);
        main.getObject("returnBranchings")?.Y = ShownY;
    }
}
