namespace Onlooker.Tools;

/// <summary>Saves, loads and saves again, and compares the two records.</summary>
internal static class SaveRoundTrip
{
    /// <summary>How far a meter or an idle animation may move in the frame that the load takes.</summary>
    private const float OneFrame = 0.3f;

    /// <summary>What a load starts afresh, as the ends of paths into the record.</summary>
    private static readonly string[] Replayed =
    [
        "/musicData",
        "/apps", // the windows are closed
        "/effectName", // a camera's look is drawn anew
        "/stories/empty",
        "/selectedDiary", // the index gives way to a case's page
        "/tplwaitingCam", "/tplwaitingCamMulti", "/tplwaitingCamText", // overlays are put up anew
        "/new", // the calendar is drawn, which marks its dates as seen
        "/rotation", // looping clips start over
        "/selectedGotos", // a scene that is replayed chooses its successor
        "/timesInKitchen", "/timesInKitchenSinceLandlord", // an absent player is put back in the room
    ];

    public static void Verify(Player player)
    {
        if (main.Require("workFeedback").IsOwnActive)
        {
            return; // the load would pay the wage
        }

        main.winManager.closeApp("Email"); // the load would open it, and clear out the expired mail
        var before = Save();
        player.Reload(resume: false);
        player.WaitUntil(() => main.ready);
        var lost = Differences("", before, Save()).Take(8).ToList();
        if (lost.Count > 0)
        {
            throw new PlayException("A save and a load changed " + string.Join("; ", lost));
        }
    }

    private static JsonTable Save()
    {
        main.instance.ManualSave();
        return JSONUtils.ParseJSON(SaveFile.ReadForLoading()?.currentDay ?? throw new PlayException("The save was not written"));
    }

    /// <summary>A cancelled story shows no picture, so its sets are not restored.</summary>
    private static bool IsLostCamera(JsonTable story) => story["diaryState"] is storyController.Cancelled;

    private static IEnumerable<string> Differences(string path, object? before, object? after) => (before, after) switch
    {
        _ when Array.Exists(Replayed, path.EndsWith) => [],
        (JsonTable first, JsonTable second) => first.Keys.Union(second.Keys).Except(IsLostCamera(first) ? ["state"] : [])
            .SelectMany(key => Differences($"{path}/{key}", first[key], second[key])),
        (JsonList first, JsonList second) when first.Count == second.Count =>
            first.Zip(second).SelectMany(pair => Differences(path, pair.First, pair.Second)),
        (JsonList first, JsonList second) => [$"{path} from {first.Count} entries to {second.Count}"],
        (float first, float second) when Math.Abs(first - second) <= OneFrame => [],
        _ => Equals(before, after) ? [] : [$"{path} from {before ?? "nothing"} to {after ?? "nothing"}"],
    };
}
