/*
 * Decides whether a record may run now and hands it to the action for its type. consumeEvent works
 * under Guarded, so a fault in a gate or an action is logged and stops there. A record passes the
 * ending check and the two wait gates, has its next period stored, and then reaches Dispatch,
 * which finds its story and remembers it among the last events unless the action stopped the run.
 */
namespace Onlooker.Game;

// The gates that every record passes on its way to its action.
public sealed partial class EventsManager
{
    private static readonly string[] Periods = ["daily", "twoDays", "threeDays", "fourDays", "fiveDays", "sixDays", "weekly"];

    public void consumeEvent(JsonTable record) => Guarded(record, () =>
    {
        var isShutOut = main.endingGame && !record.Is("forceAfterEnding");
        // Each wait gate stores the record again before it returns true, so the short circuit
        // keeps one record from being queued twice. A shut-out record is dropped.
        if (isShutOut || WaitsForVariable(record) || WaitsForVisitingHours(record))
        {
            return;
        }

        // Stored before the action runs, so that an action that throws does not cost the record
        // its later periods.
        StoreNextPeriod(record);
        if (record.Is("repeat"))
        {
            lastRepeatEventTime = main.time + Rng.Range(0.5f, 1f) * main.hourConstant;
        }

        Dispatch(record);
    });

    private bool WaitsForVariable(JsonTable record)
    {
        if (main.instance.checkWaitConditions(record))
        {
            return false;
        }

        Postpone(record, hours: 1);
        return true;
    }

    private bool WaitsForVisitingHours(JsonTable record)
    {
        if (!record.Is("whenHome") || !record.Is("repeatRange"))
        {
            return false;
        }

        var (opening, closing) = EventTimes.Range(record.Text("repeatRange"));
        if (main.hour >= opening && main.hour <= closing)
        {
            return false;
        }

        // The day ends before visiting hours begin, so a record that kept this flag would be put off every morning.
        record.Remove("execOnEndDay");
        // With a range of 9 to 20, a record at hour 22 moves to 9 on the next day, and one at hour
        // 7 to 9 on the same day.
        Reschedule(record, day: main.hour > closing ? "+1" : "", hour: Numbers.Text(opening));
        return true;
    }

    private void StoreNextPeriod(JsonTable record)
    {
        if (!record.Is("periodicity"))
        {
            return;
        }

        record["when"] = "morning";
        // The index gives the gap: daily is 0 and becomes +1, weekly is 6 and becomes +7. Another
        // word leaves the record's own day in place.
        if (Array.IndexOf(Periods, record.Text("periodicity")) is var period and >= 0)
        {
            record["day"] = $"+{period + 1}";
        }

        // The action for this type enters the calendar days itself, so the record is not queued
        // again.
        if (record.Text("type") == "addCalendarEvent")
        {
            return;
        }

        if (EventTimes.StartOf(record) > main.time)
        {
            Store(record);
        }
        else
        {
            Log.Warning($"The periodicity \"{record["periodicity"]}\" does not lead into the future: the event runs once");
        }
    }

    private void Dispatch(JsonTable record)
    {
        record["storyController"] ??= main.instance.getStory(record["storyId"].ToText());
        if (StoryOf(record) is not { } story)
        {
            Log.Error($"ERROR!!!! sc no encontrado para {record["type"]}");
            return;
        }

        var run = new EventRun(record, story, this);
        // An unknown type runs nothing, yet the record still joins the last events.
        EventActions.ByType.GetValueOrDefault(record["type"].ToText())?.Invoke(run);
        if (!run.IsStopped)
        {
            addToLastEvents(record);
        }
    }
}
