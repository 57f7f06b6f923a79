/*
 * Turns a tap into a one-day move of the calendar, which ignores a step back before its starting
 * page; other types do nothing.
 */
namespace Onlooker.Game;

/// <summary>Pages the calendar one day: "next" or "prev".</summary>
public sealed class calendarButton : TapTarget
{
    public required string type;

    protected override void OnTap()
    {
        var calendar = main.Get<CalendarController>("Calendar");
        if (type == "next")
        {
            calendar.addDay();
        }
        else if (type == "prev")
        {
            calendar.removeDay();
        }
    }
}
