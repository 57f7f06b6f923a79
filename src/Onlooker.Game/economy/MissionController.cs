namespace Onlooker.Game;

/// <summary>Sends the club's mission mails: one a day, to the stories in the order in which they were bought.</summary>
public sealed class MissionController : Component
{
    private const int EarliestHour = 9;
    private const int LatestHour = 14;

    /// <summary>Sends the next mail at once, whatever the day and hour.</summary>
    public bool forceMission;

    private int lastDayChecked;
    private bool firstFrame = true;
    private List<string> missionArray = [];

    public void addStory(storyController story)
    {
        if (!HasMission(story))
        {
            return;
        }

        missionArray.Add(story.getStoryId());
        if (lastDayChecked < main.day)
        {
            checkDay();
        }
    }

    public JsonTable collectData() => new()
    {
        ["forceMission"] = forceMission,
        ["lastDayChecked"] = lastDayChecked,
        ["missionArray"] = new JsonList(missionArray),
        ["consumedMissions"] = new JsonTable(),
    };

    public void setData(JsonTable data)
    {
        forceMission = data.Is("forceMission");
        lastDayChecked = data.Int("lastDayChecked");
        missionArray = [.. data.LikeList("missionArray").Texts];
    }

    protected override void OnUpdate()
    {
        if (main.isInitFromSaving)
        {
            return;
        }

        if (!firstFrame && (forceMission || (lastDayChecked < main.day && main.hour > EarliestHour)))
        {
            checkDay();
        }

        firstFrame = false;
    }

    private static bool HasMission(storyController story) => story.getStoryData().Table("emails")?.Is("mission") == true;

    private void checkDay()
    {
        if (main.isInitFromSaving)
        {
            return;
        }

        lastDayChecked = main.day;

        // A story that has not started yet holds back those behind it.
        if (FirstOpenCase() is { isWaiting: false } story)
        {
            missionArray.RemoveAt(0);
            sendMission(story);
        }
    }

    /// <summary>Drops the stories at the head of the queue that no longer need their mail.</summary>
    private storyController? FirstOpenCase()
    {
        for (; missionArray.Count > 0; missionArray.RemoveAt(0))
        {
            var story = main.instance.getStory(missionArray[0]);
            if (story == null)
            {
                Log.Warning($"No mission for the unknown story \"{missionArray[0]}\"");
            }
            else if (story.diaryState == "")
            {
                return story;
            }
        }

        return null;
    }

    private void sendMission(storyController story)
    {
        if (HasMission(story))
        {
            var hour = Numbers.Text(Rng.Range(EarliestHour, LatestHour + 1));
            var mail = new JsonTable { ["id"] = "mission", ["type"] = "addEmail", ["when"] = "future", ["hour"] = hour };
            main.instance.events.processEvents([mail], story);
            forceMission = false;
        }
    }
}
