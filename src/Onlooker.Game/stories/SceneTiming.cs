namespace Onlooker.Game;

/// <summary>Works out when a scene starts.</summary>
public static class SceneTiming
{
    private const int HoursPerDay = 24;
    private const float AlreadyDueSeconds = 10;
    private const float LeastRandomHours = 0.1f;
    private const string DayEndHour = "9";

    /// <summary>The ways of reading a scene's hour: each takes it to a game time.</summary>
    public static readonly IReadOnlyDictionary<string, Func<float, JsonTable, storyController, float>> Modes =
        new Dictionary<string, Func<float, JsonTable, storyController, float>>
        {
            [""] = (hour, _, _) => hour * main.hourConstant,
            ["today"] = (hour, _, _) => Today(hour),
            ["nextDay"] = (hour, _, _) => Today(hour + HoursPerDay),
            ["now"] = (_, _, _) => main.time - AlreadyDueSeconds,
            ["nextAvailable"] = (hour, _, _) => Today(main.hour >= hour ? hour + HoursPerDay : hour),
            ["random"] = (hour, scene, story) =>
                Today(hour + main.hour + Rng.Range(LeastRandomHours, Chosen(scene, "random", story).ToFloat())),
        };

    /// <summary>Writes the scene's "time".</summary>
    public static void adjustTime(JsonTable scene, storyController story)
    {
        var hour = Hours(scene["hour"]) + HoursPerDay * Hours(scene["day"]);
        if (Modes.TryGetValue(Chosen(scene, "modify", story) as string ?? "", out var mode))
        {
            scene["time"] = mode(hour, scene, story);
        }

        if (Chosen(scene, "hourThreshold", story) is string { Length: > 0 } threshold)
        {
            var most = Math.Abs(Numbers.Parse(threshold));
            var shift = Rng.Range(threshold[0] == '+' ? 0 : -most, threshold[0] == '-' ? 0 : most);
            scene["time"] = scene.Float("time") + shift * main.hourConstant;
        }
    }

    /// <summary>A scene's value, or, where that is a list of conditions, the value in the first that holds.</summary>
    public static object? Chosen(JsonTable scene, string key, storyController story) =>
        scene[key] is JsonList cases ? main.instance.processConditions(cases, story)?.Tables.FirstOrDefault()?[key] : scene[key];

    /// <summary>A scene at "9" belongs to the new day, so it waits until the old one has been closed and saved.</summary>
    public static bool WaitsForDayEnd(JsonTable scene) =>
        scene["hour"] is DayEndHour && main.day >= 1
            && ((!main.instance.dayEnded && main.instance.playerAvailable()) || main.instance.waitToSave);

    private static float Today(float hour) => hour * main.hourConstant + main.day * main.dayConstant;

    private static float Hours(object? text) => text == null ? 0 : Numbers.Parse((string)text);
}
