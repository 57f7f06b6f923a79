/*
 * Groups the game's tunable values by area, one nested class for each, beside a lone flag. Code
 * elsewhere reads them by path, such as main.Settings.Desktop.ClickEpsSqr. Each group is created
 * with its defaults, so none is null unless something assigns null. The fields are plain and
 * unchecked, so a value out of range reaches its reader as it is.
 */
namespace Onlooker.Game;

/// <summary>The tuning asset "Settings/GlobalSettings". The values here are the defaults; the asset may set others.</summary>
public sealed class GlobalSettings
{
    public DebugSettings Debug = new();
    public Texts Text = new();
    public Timings Timing = new();
    public DesktopSettings Desktop = new();
    public Animations Animation = new();
    public TextSpeeds TextSpeed = new();
    public CamerasSettings StoryCamera = new();
    public bool HideSaveButton = true;

    /// <summary>For debug builds only.</summary>
    [Authored]
    public sealed class DebugSettings
    {
        public bool UseStartPath;
        public bool AllCagesInOnePath;
        public int StartPath;
        /// <summary>
        /// GameLoader lets the game run in the background only in a debug build where this and
        /// DebugRunInBackground are both true.
        /// </summary>
        public bool UseDebugRunInBachground;
        public bool DebugRunInBackground;
    }

    [Authored]
    public sealed class Texts
    {
        public float FontSizeToDiary = 140;
        public Vector2 Extents = new(0.8f, 2);
        public Vector2 ExtraExtents = new(1, 3);
        public Color EnabledWordColor = new(1, 1, 1, 0.4f);
        public Color NotColoredColor = Color.White;
        public Color WebSiteKeyWordColor = Color.Clear;
        public float MinColliderHeight = 12;
        public string ForegroundTextHexColor = "f2ea00";
    }

    /// <summary>In seconds.</summary>
    [Authored]
    public sealed class Timings
    {
        public float FoodPopUpTrigger = 1;
        public float FoodPopUpClosedDelay = 1;
    }

    [Authored]
    public sealed class DesktopSettings
    {
        public float AppPositionZ = -10;
        public bool DoubleTapOnSelectedCameraForAddToFavorites;
        /// <summary>
        /// Not enough alone: desktopButton also refuses to move an icon while a window is active.
        /// </summary>
        public bool EnableIconMovement;
        /// <summary>
        /// A squared distance, which saves a square root: 400 lets a drag released within 20 units
        /// of its start still count as a tap.
        /// </summary>
        public float ClickEpsSqr = 400;
        public float IconClickTime = 0.007f;
        public List<float> MaxCameraUpdatesForFrame = [];
    }

    [Authored]
    public sealed class Animations
    {
        public bool CoolAnimationsInStories = true;
    }

    /// <summary>The typewriter's times, in seconds.</summary>
    [Authored]
    public sealed class TextSpeeds
    {
        public float standardCharacter = 0.03f;
        public float chineseCharacter = 0.08f;
        public float stopCharacter = 0.6f;
        public float commaCharacter = 0.3f;
        public float baseSpeed = 1;
        public float eachWord = 0.1f;
        public float wait = 1;
        public float waitDoor = 3;
        public float eachCharacter;
        public float delayForCharacter = 0.03f;
    }

    [Authored]
    public sealed class CamerasSettings
    {
        public bool ScaleObjectColliders;
        public float MinSize = 1;
    }
}
