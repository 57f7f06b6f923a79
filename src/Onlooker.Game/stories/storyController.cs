namespace Onlooker.Game;

/// <summary>One story while it runs: its file, its cameras' schedule, what the player has learnt of it and where its case stands.</summary>
public sealed partial class storyController : Component
{
    public const string LiveContainer = "storiesContainer";
    public const string ReplayContainer = "videoSceneContainer";

    /// <summary>This is the video player's copy: it runs no events and starts no scene by itself.</summary>
    public bool simCamera;

    public int boughtWeek;
    public int startDay;
    public bool secondaryCamBought;
    public bool recentlyCamBought;
    public bool recentlySecondaryCamBought;

    private JsonTable storyData = [];
    private JsonTable storyMetadata = [];
    private JsonTable? storyScenes;
    private string storyId = "";
    private int storyNumber;

    /// <summary>The script player of each camera.</summary>
    public ScriptController[] cameras { get; private set; } = [];

    public static MonitorCamerasController? Monitor => main.getObject("MonitorCameras")?.TryGet<MonitorCamerasController>();

    private static diaryController Diary => main.Get<diaryController>("diaryObject");

    public string getStoryId() => storyId;

    public JsonTable getStoryData() => storyData;

    public int getStoryNumber() => storyNumber;

    public void setStoryNumber(int position) => storyNumber = position;

    public int getTotalCameras() => cameras.Length;

    public void executeGenericEvents(string eventsName) => RunEvents(storyData.Table("genericEvents")?.List(eventsName));

    protected override void OnUpdate()
    {
        updateTime();
        spareFromInterference();
        if (storyScenes != null && !isPaused)
        {
            updateCameras();
            manageSecondaryScene();
        }
    }

    private void RunEvents(JsonList? events)
    {
        if (events != null && !simCamera)
        {
            main.instance.events.processEvents(events, this);
        }
    }
}
