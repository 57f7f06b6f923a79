/*
 * Translates the game's achievement ids into the platform's and passes unlocks to the achievements
 * service. OnCreate registers the instance and fills the id map, OnStart signs in, and the static
 * UnlockAchievement hands each request to the instance. Nothing is queued: an unlock asked for
 * before sign-in has succeeded is logged and dropped.
 */
namespace Onlooker.Game;

/// <summary>An achievement of the game and its ids on the platforms.</summary>
[Authored]
public sealed class AchievementGpId
{
    public required string Id;
    public required string GpId;

    /// <summary>The id on every platform but Android.</summary>
    public required string IosFreeId;

    public string PlatformId => App.Platform == Platform.Android ? GpId : IosFreeId;
}

/// <summary>Signs in to the achievements service at launch and reports each achievement at most once a run.</summary>
public sealed class GooglePlayServices : Component
{
    private const double Complete = 100;

    public bool DebugLog;
    public List<AchievementGpId> AchievementGpIds = [];

    private readonly Dictionary<string, string> Achievements = [];
    /// <summary>
    /// Ids that were reported or are being reported in this run. An id is taken out again when its
    /// report fails.
    /// </summary>
    private readonly HashSet<string> UnlockedAchievements = [];
    private bool Authenticated;
    private bool Authenticating;

    public static GooglePlayServices? Instance { get => field.OrNull(); private set; }

    /// <summary>Each achievement's id, and whether the service has it as earned.</summary>
    public IEnumerable<(string Id, bool IsEarned)> Standing =>
        Achievements.Select(pair => (pair.Key, App.Achievements.Unlocked.Contains(pair.Value)));

    public static void UnlockAchievement(string achId)
    {
        if (Instance == null)
        {
            Log.Error("No instance Googleplay services");
            return;
        }

        Instance.DoUnlockAchievement(achId);
    }

    public void Authenticate()
    {
        Log.Info("Start Authenticate");
        // A failed sign-in clears both flags, so only a call during or after a successful attempt
        // is turned away.
        if (Authenticated || Authenticating)
        {
            Log.Warning("Ignoring repeated call to Authenticate().");
            return;
        }

        App.Achievements.Activate(verbose: DebugLog || App.IsDebugBuild);
        // Raised before SignIn, because OnSignedIn clears it; raised afterwards, it would stay set
        // if the answer came before SignIn returned.
        Authenticating = true;
        App.Achievements.SignIn(OnSignedIn);
    }

    protected override void OnCreate()
    {
        if (OnePerRun.Admits(this, Instance))
        {
            Instance = this;
            // Assigning by index lets a repeated id replace the earlier entry, where Add would
            // throw.
            AchievementGpIds.ForEach(entry => Achievements[entry.Id] = entry.PlatformId);
        }
    }

    protected override void OnStart() => Authenticate();

    private void OnSignedIn(bool success)
    {
        (Authenticating, Authenticated) = (false, success);
        if (success)
        {
            Log.Info("Login successful!");
        }
        else
        {
            Log.Error("Failed to sign in with Google Play Games.");
        }
    }

    private void DoUnlockAchievement(string achId)
    {
        var isKnown = Achievements.ContainsKey(achId);
        // Add stands last so that an id is marked only when it is really sent. A call made before
        // sign-in therefore does not use up the id's one report.
        if (Authenticated && isKnown && UnlockedAchievements.Add(achId))
        {
            App.Achievements.ReportProgress(Achievements[achId], Complete, success => OnReported(achId, success));
            return;
        }

        // The game reports an achievement whenever its moment recurs, so a repeat is no fault.
        Action<string> write = Authenticated && isKnown ? Log.Info : Log.Error;
        write($"Failed unlock achievement auth: {Authenticated} has key: {isKnown} key: {achId}");
    }

    private void OnReported(string achId, bool success)
    {
        if (success)
        {
            Log.Info($"Achievement {achId} reported");
            return;
        }

        Log.Error($"Achievement {achId} could not be reported");
        // Frees the id, so the next time the game asks for this achievement it is sent again.
        UnlockedAchievements.Remove(achId);
    }
}
