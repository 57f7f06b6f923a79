namespace Onlooker.Game;

/// <summary>The calendar's window: five days of rent, parcels and deadlines. Entries arrive whether or not it is open.</summary>
public sealed class CalendarController : AppController
{
    /// <summary>The columns, from left to right.</summary>
    public required List<CalendarDay> Days;

    public required SceneObject caldendarCurrentDay;

    /// <summary>By day index, then by slot: a list of entries.</summary>
    private JsonTable calendarEvents = [];

    private int offset;

    /// <summary>The entries added with an alert since the window was last opened.</summary>
    public int unread { get; private set; }

    /// <summary>Adds an entry to the slot <paramref name="hour"/>: "morning", "afternoon" or "night".</summary>
    public void addEvent(int day, string text, string hour, bool showAlert = true, string? id = null)
    {
        var slots = (JsonTable)(calendarEvents[Numbers.Text(day)] ??= new JsonTable());
        var entries = (JsonList)(slots[hour] ??= new JsonList());
        entries.Add(new JsonTable { ["text"] = text, ["id"] = id, ["new"] = true });
        unread += showAlert ? 1 : 0;
        changeDay();
    }

    public void removeEvent(string eventId)
    {
        foreach (var entries in calendarEvents.Values.OfType<JsonTable>().SelectMany(slots => slots.Values.OfType<JsonList>()))
        {
            entries.RemoveAll(entry => (entry as JsonTable)?.LikeString("id") == eventId);
        }

        changeDay();
    }

    public void addDay() => TurnTo(offset + 1);

    public void removeDay() => TurnTo(offset - 1);

    /// <summary>Draws the five columns again.</summary>
    public void changeDay()
    {
        // The small hours still belong to the day that began at nine.
        var first = main.day - (main.hour < main.MorningHour ? 1 : 0) + offset;
        caldendarCurrentDay.SetActive(false);
        foreach (var (index, column) in Days.Index())
        {
            var day = first + index;
            var isToday = index == 0 && offset == 0;
            column.Draw(isToday ? main.getString("calendar", "today") : Numbers.Text(day + 1), calendarEvents.Table(Numbers.Text(day)));
            if (day == main.day)
            {
                caldendarCurrentDay.SetActive(true);
                caldendarCurrentDay.MoveTo(column.Object.X, column.Object.Y);
            }
        }
    }

    public JsonTable collectData() => calendarEvents;

    public void setData(JsonTable data)
    {
        calendarEvents = data;
        changeDay();
    }

    public override void open()
    {
        open(null);
        unread = 0;
    }

    private void TurnTo(int page)
    {
        if (page >= 0)
        {
            offset = page;
            changeDay();
        }
    }
}
