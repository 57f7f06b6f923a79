namespace Onlooker.Game;

/// <summary>
/// Which path of stories a new game takes: path 0 until the player has finished a day, then path 1, then 2 to 5 in a shuffled
/// order, and from then on any path but the last two.
/// </summary>
internal static class PathRotation
{
    private const int PathsInRotation = 6;

    /// <summary>Draws the next path, and moves the rotation on.</summary>
    public static int Next(int pathCount) =>
        Preferences.GetText("tutorialPlayer") == "" ? FirstPlay()
        : Preferences.GetInt("pathCompleted") == 1 ? AnyButRecent(pathCount)
        : NextInOrder();

    public static void Check(JsonTable configuration)
    {
        var paths = configuration.LikeList("paths").Tables.ToList();
        if (paths.Count < PathsInRotation)
        {
            throw new ContentException($"The configuration's \"paths\" must have at least {PathsInRotation} entries");
        }

        if (paths.Exists(path => path.LikeListCount("cams") < configuration.Int("initCameras")))
        {
            throw new ContentException("The configuration's \"initCameras\" is more than one of the paths has stories");
        }
    }

    private static int FirstPlay()
    {
        List<int> order = [1];
        for (List<int> left = [2, 3, 4, 5]; left.Count > 0; left.Remove(order[^1]))
        {
            order.Add(Rng.Pick(left));
        }

        Preferences.Set("camConfig", string.Join(',', order));
        return 0;
    }

    private static int NextInOrder()
    {
        var order = Preferences.GetText("camConfig", "2,3,4,5").Split(',');
        var rest = string.Join(',', order.Where(path => path != order[0]));
        Preferences.Set("camConfig", rest);
        if (rest == "")
        {
            Preferences.Set("pathCompleted", 1);
        }

        return (int)(Numbers.TryParse(order[0]) ?? 0);
    }

    private static int AnyButRecent(int pathCount)
    {
        var (last, beforeLast) = (Preferences.GetInt("lastPath", -1), Preferences.GetInt("lastPath2", -1));
        var index = Rng.Pick([.. Enumerable.Range(0, pathCount).Except([last, beforeLast])]);
        Preferences.Set("lastPath2", last);
        Preferences.Set("lastPath", index);
        return index;
    }
}
