/*
 * Opens and closes the panel and draws its frame, tabs, commands and current page. Everything is
 * drawn anew in OnLateUpdate, and a button runs its action within the call that draws it. Holder's
 * active state is the single record of whether the panel is open: drawing, toggling and IsBlocked
 * all read it. Show and Hide switch it together with a large collider.
 */
namespace Onlooker.Game;

/// <summary>The developer's panel of a debug build, which D shows and hides. It changes the running game directly.</summary>
public sealed partial class DebugMenu : Component, moveScreen.IMoveBlocker
{
    private const float Left = 130;
    private const float Top = 50;
    private const float ListLeft = Left + 230;
    private const float ListTop = Top + 40;
    private const float ListWidth = 190;
    private const int NineCameras = 9;
    private const int MostPaths = 10;

    private static readonly Vector3 ShieldSize = new(10000, 10000, 1);
    private static readonly Vector3 ShieldPlace = new(0, 0, -1000);

    public Key OpenKey = Key.D;

    /// <summary>The panel shows while this is active.</summary>
    public required SceneObject Holder;

    private SceneObject? Collider;
    /// <summary>
    /// Null stands for the stories page, which is where the panel first opens.
    /// </summary>
    private Action? _page;

    /// <summary>
    /// IsDestroyed is tested first, so Holder is not read once the panel is gone.
    /// </summary>
    public bool IsBlocked => !IsDestroyed && Holder.IsActive;

    private static GlobalSettings Settings => main.Settings;

    /// <summary>
    /// The commands and lists reach into main.instance and its controllers, so they wait for both
    /// the game scene and the ready flag.
    /// </summary>
    private static bool IsInGame => main.IsGameScene && main.ready;

    protected override void OnLateUpdate()
    {
        // Acts on release, so holding the key down toggles once. With left Alt held the release is
        // ignored.
        if (Input.WasReleased(OpenKey) && !Input.IsHeld(Key.LeftAlt))
        {
            ShowHideMenu();
        }

        if (Holder.IsActive)
        {
            Gui.Box(Gui.Area(Left - 10, Top - 6, Gui.Width - Left, Gui.Height - Top + 6));
            ShowTabs();
            ShowCommands();
            (_page ?? ShowStories)();
        }
    }

    /// <summary>
    /// The shield is a scene object of its own, not created under this component, so it is removed
    /// here.
    /// </summary>
    protected override void OnDestroy() => Collider?.Destroy();

    private void ShowHideMenu() => (Holder.IsActive ? (Action)Hide : Show)();

    private void Show()
    {
        // The shield is made at the first opening and only switched on and off afterwards.
        Collider ??= CreateShield();
        Collider.SetActive(true);
        Holder.SetActive(true);
        // Removing first keeps a single registration however often the panel opens. Hide does not
        // unregister, because IsBlocked turns false with Holder.
        moveScreen.RemoveBlocker(this);
        moveScreen.RegitserBlocker(this);
    }

    private void Hide()
    {
        Collider?.SetActive(false);
        Holder.SetActive(false);
    }

    /// <summary>Keeps clicks on the panel from reaching the game behind it.</summary>
    private static SceneObject CreateShield()
    {
        var shield = new SceneObject("DebugCollider") { LocalPosition = ShieldPlace };
        shield.Add(new BoxCollider { Size = ShieldSize });
        return shield;
    }

    private void ShowTabs()
    {
        (string Caption, Action Page)[] tabs =
        [
            ("Stories", ShowStories), ("Browser", ShowBrowser), ("Jobs", ShowJobs), ("Events", ShowEvents),
            ("Performance", ShowPerformance),
        ];
        foreach (var (index, (caption, page)) in tabs.Index())
        {
            // Each frame builds new delegates, but delegates with the same method and target
            // compare equal, so the open tab is still recognised.
            var isOpen = page == (_page ?? ShowStories);
            // Without a press the page stays as it was, null included.
            _page = Gui.Button(Gui.Area(ListLeft + index * 130, Top, 124, 26), caption, isOpen ? Green : null) ? page : _page;
        }
    }

    private void ShowCommands()
    {
        var rows = new GuiColumn(Left, Top, 210, rowHeight: 26);
        rows.Button("Next language", () => ChangeLanguage(menu => menu.nextLang()));
        rows.Button("Previous language", () => ChangeLanguage(menu => menu.prevLang()));
        rows.Button("Log", OpenConsole);
        // Language and log work anywhere; the rows below need a running game.
        if (IsInGame)
        {
            rows.Button("Buy next camera", BuyNextCamera);
            rows.Button("Reload selected story", ReloadStory);
            rows.Button("Unlock its notes", UnlockAllNotes);
            rows.Button("Write the diary page's words", WriteAllWordsToStory);
            rows.Button("Clear jobs", ClearJobs);
            rows.Button("Send the mailman", AddNextMailManEvent);
            rows.Button("Next level", IncrementLevel);
            rows.Button("Install the shop", InstallStore);
            rows.Button("Good ending", ShowEndGame);
        }
    }

    private void ShowPerformance()
    {
        var rows = new GuiColumn(ListLeft, ListTop, 300, rowHeight: 26);
        // The toggle shows "on" while the field means "off", so the value is inverted on the way
        // in and again on the way out. The lighting row does the same.
        TemplateScriptController.DisableExecution = !Gui.Toggle(rows.Next(), "Scene scripts", !TemplateScriptController.DisableExecution);
        LightController.DisableUpdate = !Gui.Toggle(rows.Next(), "Scene lighting", !LightController.DisableUpdate);
        // Only the first detector found is switched. With none there is no row, and those below
        // move up.
        if (Scene.FindAll<MobileTapDetector>() is [var ripple, ..])
        {
            ripple.Enabled = Gui.Toggle(rows.Next(), "Tap effect", ripple.Enabled);
        }

        var budget = Settings.Desktop.MaxCameraUpdatesForFrame;
        // The budget is indexed by the number of cameras, and only the entry for nine is changed,
        // to between 1 and 9.
        budget[NineCameras] = Gui.Slider(rows.Next(), "Cameras drawn a frame, of nine", budget[NineCameras], 1, NineCameras);
        rows.Button("Disable all animators", DisableAllAnimators);
        rows.Button("Enable all animators", EnableAllAnimators);
        rows.Button("Rest hidden animators", CullAllAnimators);
        rows.Button("Always animate", DisableCullAllAnimators);
        rows.Label("From the next game on:");
        Settings.Debug.AllCagesInOnePath = Gui.Toggle(rows.Next(), "Every story in one path", Settings.Debug.AllCagesInOnePath);
        if (Settings.Debug.UseStartPath)
        {
            // Paths are stored from 0 but shown from 1: a stored 3 appears as 4. The cast applies
            // before the subtraction, so a slider at 4.6 gives 4 - 1 = 3, and the range 1 to 10 is
            // stored as 0 to 9.
            Settings.Debug.StartPath = (int)Gui.Slider(rows.Next(), "Path", Settings.Debug.StartPath + 1, 1, MostPaths) - 1;
        }
    }
}
