namespace Onlooker.Game;

/// <summary>
/// The event queue: every consequence of the game's content is a record handed over here, to be run at once or at its hour.
/// The queue writes into the tables it is given, so a record that is handed over again keeps its marks.
/// </summary>
public sealed partial class EventsManager
{
    private const int RememberedEvents = 20;

    /// <summary>Appended to a whole hour, so that a mail comes six minutes after it.</summary>
    private const string MailDelay = ".10";

    private readonly JsonList lastEvents = [];
    private JsonList futureEvents = [];

    public JsonList getFutureEvents() => futureEvents;

    public JsonList getLastEvents() => lastEvents;

    /// <summary>Takes the records whose conditions hold. During a pre-ending only a forced list gets through.</summary>
    public void processEvents(JsonList? eventsToCheck, storyController? sc, bool force = false)
    {
        if (eventsToCheck == null || (main.instance.preEnding && !force))
        {
            return;
        }

        var story = sc ?? main.instance.GenericStory;
        foreach (var record in main.instance.processConditions(eventsToCheck, story, null)!.Tables.ToList())
        {
            Guarded(record, () => Accept(record, story));
        }
    }

    public void addFutureEvent(JsonTable data) => Guarded(data, () => Store(data));

    public void removeEvent(string key, string val, storyController? sc = null) => futureEvents.RemoveAll(stored =>
    {
        if (stored is not JsonTable record || record.LikeString(key) != val)
        {
            return false;
        }

        Log.Info($"Encontrado {key}: {val}" + (sc == null ? "" : $" {sc.getStoryId()}=={StoryOf(record)?.getStoryId()}"));
        return sc == null || BelongsTo(record, sc);
    });

    /// <summary>Takes one waiting mail or chat of a story out of the queue.</summary>
    public void RemoveFirst(string type, string id, storyController story) =>
        futureEvents.Remove(Stored.FirstOrDefault(record =>
            record.Text("type") == type && record.LikeString("id") == id && BelongsTo(record, story)));

    /// <summary>Stores a record again, due that many hours from now.</summary>
    public void Postpone(JsonTable record, float hours) => Reschedule(record, day: "", hour: "+" + Numbers.Text(hours));

    public void Reschedule(JsonTable record, string day, string hour)
    {
        record["when"] = "future";
        record["day"] = day;
        record["hour"] = hour;
        addFutureEvent(record);
    }

    public void emptyQueue() => futureEvents = [];

    public JsonList collectData() => futureEvents;

    public void setData(JsonList data)
    {
        futureEvents.AddRange(data.Tables);
        saveEnd();
    }

    /// <summary>Story objects are not saved: each record finds its own again by name.</summary>
    public void saveEnd()
    {
        foreach (var record in Stored)
        {
            record["storyController"] = main.instance.getStory(record["scName"].ToText());
        }
    }

    private IEnumerable<JsonTable> Stored => futureEvents.Tables;

    private static storyController? StoryOf(JsonTable record) => record["storyController"] as storyController;

    private static bool BelongsTo(JsonTable record, storyController story) => StoryOf(record)?.getStoryId() == story.getStoryId();

    /// <summary>A faulty record costs only itself: the rest of its list, and whoever handed it over, go on.</summary>
    private static void Guarded(JsonTable record, Action work)
    {
        try
        {
            work();
        }
        catch (Exception fault) when (fault is FormatException or InvalidCastException or ContentException)
        {
            Log.Error($"Event \"{record["type"]}\" of \"{record["scName"]}\": {fault.Message}");
        }
        catch (Exception fault)
        {
            Log.Exception(fault, $"Event \"{record["type"]}\" of \"{record["scName"]}\"");
        }
    }

    private void Accept(JsonTable record, storyController story)
    {
        record["scName"] ??= story.getStoryId();
        record["storyController"] = story;
        record["storyId"] = story.getStoryId();

        EventRetries.MarkDelivery(record, story);
        if (record.Is("repeat") && !EventRetries.TakePass(record))
        {
            processEvents(record.List("endRepeatsEvents"), story);
            return;
        }

        DelayMail(record);
        if (record.Text("when") == "future" || record.Is("execOnEndDay"))
        {
            Store(record);
        }
        else
        {
            consumeEvent(record);
        }
    }

    private static void DelayMail(JsonTable record)
    {
        var isMission = record["id"].ToText().Contains("mission", StringComparison.OrdinalIgnoreCase);
        if (record.Text("type") == "addEmail" && !isMission && record.LikeString("hour") is { } hour && !hour.Contains('.'))
        {
            record["hour"] = hour + MailDelay;
            record["when"] = "future";
        }
    }

    private void Store(JsonTable record)
    {
        var startTime = EventTimes.Stamp(record);
        if (record.Text("type") == "mailman")
        {
            main.Get<CalendarController>("Calendar").addEvent(EventTimes.DayOf(startTime), "misc2_cartero~", EventTimes.SlotOf(startTime));
        }

        futureEvents.Add(record);
    }

    private void addToLastEvents(JsonTable last)
    {
        if (lastEvents.Count >= RememberedEvents)
        {
            lastEvents.RemoveAt(0);
        }

        lastEvents.Add(last);
    }
}
