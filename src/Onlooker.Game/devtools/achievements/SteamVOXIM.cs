namespace Onlooker.Game;

/// <summary>The one door through which the game reports achievements.</summary>
public sealed class SteamVOXIM : Component
{
    private const int FlagCount = 32;

    /// <summary>Nothing is earned in easy mode.</summary>
    public static bool easyMode;

    /// <summary>A flag per achievement number, for the developer overlay.</summary>
    public bool[] state { get; private set; } = [];

    public static void setAchievement(string id)
    {
        if (!easyMode)
        {
            GooglePlayServices.UnlockAchievement(id);
        }
    }

    public static void clearAchievement(string id) => Log.Info($"Achievement {id} stays: the service cannot take one back");

    public void updateStats()
    {
        Log.Info($"Achievements service signed in: {App.Achievements.IsSignedIn}");
        state = new bool[FlagCount];
    }

    protected override void OnCreate() => updateStats();
}
