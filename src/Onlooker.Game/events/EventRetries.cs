namespace Onlooker.Game;

/// <summary>The tries of a delivery that the player can miss: a call, a chat, a knock or a parcel.</summary>
internal static class EventRetries
{
    private const string MailmanWindow = "7-9";

    private static readonly (string Key, object Value)[] Defaults =
    [
        ("repeatTimes", 3), ("repeatFirstTry", "1-3"), ("repeatSecondTry", "4-7"), ("repeatOthers", "4-7"), ("repeatRange", "10-20"),
    ];

    /// <summary>A story's deliveries are retried unless they say otherwise; the flat's own life is not.</summary>
    public static void MarkDelivery(JsonTable record, storyController story)
    {
        if (story.getStoryId() == main.GenericStoryId || record["repeat"] != null || !CanBeMissed(record, story))
        {
            return;
        }

        record["repeat"] = true;
        if (record.Text("type") == "mailman" || (record.Text("type") == "knockDoor" && record.Text("image") == "Cartero"))
        {
            record["repeatFirstTry"] = MailmanWindow;
            record["repeatSecondTry"] = MailmanWindow;
            record["whenHome"] = false;
        }
        else if (!record.ContainsKey("whenHome"))
        {
            record["whenHome"] = true;
        }
    }

    /// <summary>Counts one more try and gives it its hour. False when the record has used up its tries.</summary>
    public static bool TakePass(JsonTable record)
    {
        foreach (var (key, value) in Defaults.Where(each => !record.Is(each.Key)))
        {
            record[key] = value;
        }

        var pass = (record["repeatCount"]?.ToInt() ?? 0) + 1;
        record["repeatCount"] = pass;
        if (pass > record.Int("repeatTimes"))
        {
            return false;
        }

        if (pass > 1 && !record.Is("manuallySettedHour"))
        {
            DrawHour(record, pass switch { 2 => "repeatFirstTry", 3 => "repeatSecondTry", _ => "repeatOthers" });
        }

        record.Remove("manuallySettedHour");
        return true;
    }

    private static bool CanBeMissed(JsonTable record, storyController story) => record.Text("type") switch
    {
        "setChat" => story.getStoryData().Table("chats")?.Table(record["id"].ToText())?.Table("1")?.Text("who") != "me",
        "phoneCall" or "knockDoor" or "mailman" => true,
        _ => false,
    };

    private static void DrawHour(JsonTable record, string window)
    {
        var (shortest, longest) = EventTimes.Range(record.Text(window));
        var (opening, closing) = EventTimes.Range(record.Text("repeatRange"));
        var hour = main.hour + Rng.Range(shortest, longest + 1);
        var isTooLate = hour > closing;
        record["day"] = isTooLate ? "+1" : "";
        record["hour"] = Numbers.Text(isTooLate ? opening + Rng.Range(1f, 3f) : hour);
    }
}
