namespace Onlooker.Game;

/// <summary>The badge of the player's level in the club, which sets how many cameras they may own.</summary>
public sealed class levelController : Component
{
    private static readonly Dictionary<int, (int Cameras, string Achievement)> Levels = new()
    {
        [1] = (9, "L20"),
        [2] = (16, "L21"),
        [3] = (25, "L22"),
    };

    public required SpriteRenderer MonitorRightMenuLevel;
    public required SceneObject MonitorLeftMenuPopup;

    /// <summary>The medal and the numeral of each level, from the first.</summary>
    public required List<Sprite> levelImages, levelNumbers;

    public static int level { get; private set; } = 1;

    public static int? CameraLimit(int ofLevel) => Levels.TryGetValue(ofLevel, out var rights) ? rights.Cameras : null;

    public void setLevel(int i)
    {
        level = main.instance.userLevel = i;
        MonitorLeftMenuPopup.SetActive(false);
        if (Levels.TryGetValue(i, out var rights))
        {
            main.instance.userMaxCams = rights.Cameras;
            SteamVOXIM.setAchievement(rights.Achievement);
            Get<SpriteRenderer>().Sprite = levelImages[i - 1];
            MonitorRightMenuLevel.Sprite = levelNumbers[i - 1];
        }
    }
}
