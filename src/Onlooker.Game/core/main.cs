namespace Onlooker.Game;

/// <summary>
/// The game controller, on "MainCamera". Its static members are the state of the game that is being played; in the scenes
/// around the game it only serves strings and sounds. This file holds that state; each other file is one of its concerns.
/// </summary>
public sealed partial class main : Component
{
    public const float realMinutesPerGameDay = 18;
    public const float hourConstant = realMinutesPerGameDay / 24 * 60;
    public const float minConstant = hourConstant / 60;
    public const float secConstant = minConstant / 60;
    public const float dayConstant = hourConstant * 24;

    /// <summary>A game day runs from this hour to the same hour of the next.</summary>
    public const int MorningHour = 9;

    /// <summary>The day index on whose morning the game ends.</summary>
    public const int LastDay = 15;

    /// <summary>Where overlays wait while they are not shown.</summary>
    public const float FarAway = 20000;

    /// <summary>The story that owns whatever belongs to no other.</summary>
    public const string GenericStoryId = "empty";

    public static main instance = null!;
    public static WindowManager winManager = null!;

    public static JsonTable genericConfig = [];
    public static JsonTable genericVars = [];

    /// <summary>The entry of the configuration's "paths" that this game follows.</summary>
    public static JsonTable pathChosen = [];

    /// <summary>The new game is built, or the saved one restored.</summary>
    public static bool ready;

    /// <summary>Play has begun, and the event queue runs.</summary>
    public static bool gameStart;

    /// <summary>Set from a restore until its first save check, so that components skip what only a live change should cause.</summary>
    public static bool isInitFromSaving;

    public static bool endingGame;

    /// <summary>"playing", "summary" or "ending".</summary>
    public static string status = "playing";

    /// <summary>Scaled seconds since midnight of the first day.</summary>
    public static float time = hourConstant * MorningHour;

    public static int day;
    public static int hour = MorningHour;
    public static int minutes;
    public static float rawHour = MorningHour;
    public static float lightMod;

    /// <summary>How many day summaries have been shown.</summary>
    public static int glimboDay;

    public static int lastSummary;
    public static int lastSave;

    public static float money = 100;
    public static float points;
    public static float pointsMission;
    public static int totalCameras;
    public static int correctMissions;
    public static int sendVideos;
    public static int badShopping;
    public static int writtenWords;
    public static int monitorLeftClick;
    public static float speed = 1;

    public static bool computerVisible = true;
    public static Vector3 mousePosition;

    /// <summary>The story camera that the monitor's main view shows.</summary>
    public static SceneObject? selectedCamera;

    public EventsManager events = null!;
    public JsonTable externalData = [];

    public bool easyMode;
    public bool debugMode;
    public bool firstCameraBought;
    public bool coquePolice;
    public bool preEnding;

    /// <summary>The plant ending is pending.</summary>
    public bool endPlant;

    /// <summary>The federal investigation has started.</summary>
    public bool fbi;

    public string selectedProfile = "";
    public int userLevel;
    public int userMaxCams;

    private static GlobalSettings? CachedSettings;

    /// <summary>The pointer is always treated as a finger.</summary>
    public static bool IsMobile => true;

    public static GlobalSettings Settings => CachedSettings ??= Resources.ReadInto("Settings/GlobalSettings", new GlobalSettings());

    public static bool IsGameScene => Scene.Name == "MainScene";
}
