namespace Onlooker.Game;

/// <summary>One column of the calendar: a heading and a line for each of the day's first entries.</summary>
public sealed class CalendarDay : Component
{
    private static readonly (string Key, string Caption)[] Slots =
        [("morning", "calendarMorning"), ("afternoon", "calendarEvening"), ("night", "calendarNight")];

    public required TextRenderer Texts;
    public required List<TextRenderer> Day;

    /// <summary>An entry is bold the first time it is drawn.</summary>
    public void Draw(string heading, JsonTable? slots)
    {
        Texts.Text = heading;
        Day.ForEach(line => line.Text = "");

        var entries = Slots.SelectMany(slot => (slots?.List(slot.Key) ?? []).Tables.Select(entry => (entry, slot.Caption)));
        foreach (var (line, (entry, caption)) in Day.Zip(entries))
        {
            line.Text = $"{main.getString(entry["text"])}\n{Typography.Bracketed(main.getString("misc2", caption))}";
            line.Style = entry.Is("new") ? TextStyle.Bold : TextStyle.Plain;
            entry["new"] = false;
        }
    }
}
