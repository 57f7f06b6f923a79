namespace Onlooker.Game;

// How stored records leave the queue.
public sealed partial class EventsManager
{
    private const string InLaundry = "snLaundry_neighbourInLaundry";

    /// <summary>The flags that can hold a due record back, each with the state of the game that it waits out.</summary>
    private static readonly (string Flag, Func<JsonTable, bool> Holds)[] WaitFlags =
    [
        ("whenIdle", record => !IsPastIdleDeadline(record) && !main.instance.isGameIdle()),
        ("notInKitchen", _ => main.instance.isMovingDirection == "right"),
        ("neighbourNotInLaundry", _ => main.instance.getVar(InLaundry) != null),
        ("whenHome", _ => !main.instance.playerAvailable()),
        ("whenAwake", _ => main.instance.bedControllerComponent.isSleeping),
        ("newspapperClosed", _ => Newspaper.isOpen),
        ("newspapperClosedFirstTime", _ => !Newspaper.closefFirstTime()),
        ("waitNotVar", record => IsVariableSet(record, "waitNotVar")),
        ("waitVar", record => !IsVariableSet(record, "waitVar")),
    ];

    private int futureEventsPointer;

    /// <summary>No retried record leaves before this game time, so that calls, chats and knocks do not pile up.</summary>
    private float lastRepeatEventTime;

    /// <summary>Looks at one stored record, each in turn, so that a long queue costs no more than a short one.</summary>
    public void checkFutureEvents()
    {
        if (main.endingGame || futureEvents.Count == 0)
        {
            return;
        }

        futureEventsPointer = futureEventsPointer + 1 < futureEvents.Count ? futureEventsPointer + 1 : 0;
        if (futureEvents[futureEventsPointer] is JsonTable record && MayRun(record))
        {
            futureEvents.RemoveAt(futureEventsPointer);
            consumeEvent(record);
        }
    }

    /// <summary>Runs what was kept for the end of the day, whatever its wait flags say.</summary>
    public void forceNewDayEvents()
    {
        while (Stored.FirstOrDefault(record => record.Is("execOnEndDay") && IsDue(record)) is { } due)
        {
            futureEvents.Remove(due);
            consumeEvent(due);
        }
    }

    private static newspapperColliderController Newspaper => main.Get<newspapperColliderController>("newspapperClick");

    private static bool IsDue(JsonTable record) => record.Float("startTime") <= main.time;

    private static bool IsVariableSet(JsonTable record, string key) => main.instance.getVar(record[key].ToText(), StoryOf(record)) != null;

    private static bool IsPastIdleDeadline(JsonTable record)
    {
        if (!record.Is("whenIdleTill"))
        {
            return false;
        }

        record["whenIdleTillProcessed"] ??= EventTimes.IdleDeadlineOf(record);
        return record.Float("whenIdleTillProcessed") <= main.time;
    }

    private bool MayRun(JsonTable record)
    {
        if (record.Is("execOnEndDay") || (record.Is("repeatCount") && main.time < lastRepeatEventTime))
        {
            return false;
        }

        var isOverdue = record.Is("limitTime") && record.Float("limitTime") < main.time;
        return isOverdue || (IsDue(record) && !WaitFlags.Any(wait => record.Is(wait.Flag) && wait.Holds(record)));
    }
}
