namespace Onlooker.Game;

/// <summary>
/// What the save file holds: the finished days, oldest first, and a slot for a mid-day save, whose index follows theirs.
/// A day is its record's JSON text, its metadata's, and a table from story id to the PNG of that story's recording.
/// </summary>
public sealed class SaveClass
{
    public List<string> days { get; init; } = [];

    public List<string> metadata { get; init; } = [];

    public List<JsonTable> images { get; init; } = [];

    public string myVersion { get; init; } = "0.9.0";

    public string? currentDay { get; private set; }

    public string? currentDayMetadata { get; private set; }

    public JsonTable? currentDayImages { get; private set; }

    public bool IsEmpty => days.Count == 0 && currentDay == null;

    public int getTotalDays() => days.Count;

    public bool IsCurrentDay(int day) => day < 0 || day >= days.Count;

    public string? getDay(int i) => IsCurrentDay(i) ? currentDay : days[i];

    public string? getMetadata(int i) => IsCurrentDay(i) ? currentDayMetadata : metadata[i];

    public JsonTable? getImages(int i) => IsCurrentDay(i) ? currentDayImages : images[i];

    /// <summary>Adds the morning of day counter <paramref name="day"/>, which supersedes the mid-day slot.</summary>
    public void addDay(string data, int day, string mdata, JsonTable videoimages)
    {
        var index = Math.Clamp(day - 1, 0, days.Count);
        days.Insert(index, data);
        metadata.Insert(index, mdata);
        images.Insert(index, videoimages);
        SetCurrentDay(null, null, null);
    }

    /// <summary>Keeps the first <paramref name="i"/> days and drops all that came later, the mid-day slot too.</summary>
    public void removeFrom(int i)
    {
        var dropped = days.Count - i;
        days.RemoveRange(i, dropped);
        metadata.RemoveRange(i, dropped);
        images.RemoveRange(i, dropped);
        SetCurrentDay(null, null, null);
    }

    public void SetCurrentDay(string? data, string? mdata, JsonTable? videoimages) =>
        (currentDay, currentDayMetadata, currentDayImages) = (data, mdata, videoimages);
}
