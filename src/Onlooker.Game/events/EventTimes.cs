using System.Globalization;

namespace Onlooker.Game;

/// <summary>Turns the days and hours written in an event record into game times. An hour with a sign counts from now.</summary>
internal static class EventTimes
{
    private const int AfternoonStart = 13;
    private const int NightStart = 17;

    /// <summary>Writes the record's start time and deadline into it, and returns the former.</summary>
    public static int Stamp(JsonTable record)
    {
        var startTime = StartOf(record);
        if (record.Is("whenIdleTill"))
        {
            // Read now, so that a faulty hour keeps the record out of the queue instead of jamming it there.
            _ = IdleDeadlineOf(record);
        }

        record["startTime"] = startTime;
        StampDeadline(record, startTime);
        return startTime;
    }

    /// <summary>
    /// A record that has left the queue and is still in hand, as a save keeps it: due at once and on the try that it is on, so that
    /// after a load it comes again, neither answered nor counted as missed. A repeating record has already queued its next turn.
    /// </summary>
    public static JsonTable DueAgainNow(JsonTable record)
    {
        var copy = new JsonTable(record) { ["startTime"] = (int)main.time };
        copy.Remove("periodicity");
        copy.Remove("execOnEndDay");
        return copy;
    }

    public static int StartOf(JsonTable record)
    {
        var days = int.TryParse(record.LikeString("day"), CultureInfo.InvariantCulture, out var given) ? given : 0;
        var hour = record.LikeString("hour");
        return hour == null ? At(main.day + days, main.hour, 0) : At(main.day + days, ClockHour(hour), IsSigned(hour) ? main.minutes : 0);
    }

    public static int IdleDeadlineOf(JsonTable record) => At(main.day, (int)ClockHour(record["whenIdleTill"].ToText()), main.minutes);

    public static int DayOf(int time) => (int)(time / main.dayConstant);

    /// <summary>The part of the day under which the calendar lists that time.</summary>
    public static string SlotOf(int time) => ((time - DayOf(time) * main.dayConstant) / (float)main.hourConstant) switch
    {
        >= NightStart => "night",
        >= AfternoonStart => "afternoon",
        _ => "morning",
    };

    /// <summary>Reads two whole numbers joined by a hyphen, such as "10-20".</summary>
    public static (int Low, int High) Range(string? text) => text?.Split('-') is [var low, var high]
        ? (Numbers.ParseInt(low), Numbers.ParseInt(high))
        : throw new FormatException($"\"{text}\" is not a range like \"10-20\"");

    private static void StampDeadline(JsonTable record, int startTime)
    {
        if (record.Is("ignoreHourLimit"))
        {
            record.Remove("limitTime");
        }
        else if (record.Is("hourLimit") && record.LikeString("hourLimit") is { } limit)
        {
            if (IsSigned(limit))
            {
                Log.Warning($"The hourLimit \"{limit}\" has a sign and is ignored");
                return;
            }

            record["limitTime"] = startTime + Numbers.Parse(limit) * main.hourConstant;
        }
    }

    private static bool IsSigned(string hour) => hour is ['+' or '-', ..];

    private static float ClockHour(string hour) => Numbers.Parse(hour) + (IsSigned(hour) ? main.hour : 0);

    private static int At(int day, float hour, int minutes) =>
        (int)(day * main.dayConstant + hour * main.hourConstant + minutes * main.minConstant);
}
