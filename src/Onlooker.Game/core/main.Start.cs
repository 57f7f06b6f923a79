namespace Onlooker.Game;

// How the game scene comes up: the scene's start, then the first frame, which builds a new game or restores a saved one.
public sealed partial class main
{
    private const string DefaultProfile = "2";

    private int _pathIndex;
    private bool _buildHasStarted;

    /// <summary>The save that this game resumes from, if it does.</summary>
    private SaveClass? _saveToRestore;

    public static void restart()
    {
        ready = isInitFromSaving = endingGame = gameStart = false;
        genericVars = [];
        (money, speed, status, computerVisible) = (100, 1, "playing", true);
        (day, hour, minutes, time) = (0, MorningHour, 0, hourConstant * MorningHour);
        glimboDay = lastSummary = lastSave = totalCameras = monitorLeftClick = 0;
        selectedCamera = null;
        storiesControllers = [];
        HealthController.health = SleepController.sleep = HungerController.hunger = 100;
    }

    /// <summary>Builds a new game, once: both the first frame and the introduction may ask for it.</summary>
    public IEnumerable<Wait> initFromScratch()
    {
        if (_buildHasStarted)
        {
            yield break;
        }

        _buildHasStarted = true;
        Curtain.X = FarAway;
        Curtain.Get<Renderer>().Alpha = 0;
        ResetPlayer();
        addStory(GenericStoryId);
        foreach (var id in StoriesSort.getStories(genericConfig.Int("initCameras"))!)
        {
            addStory(id);
            if (genericConfig.Is("firstDayEnabled"))
            {
                yield return Wait.NextFrame; // the introduction animates meanwhile
            }
        }

        SetUpDesk();
        yield return Wait.NextFrame;
        PrepareFirstDay();
        ready = true;
        ApplyDifficulty();
        RefreshAllHighlighting();
    }

    protected override void OnCreate()
    {
        instance = this;
        winManager = TryGet<WindowManager>()!;
    }

    protected override void OnStart()
    {
        Display.VerticalSync = Preferences.GetInt("vSync") != 0;
        getObject("sounds")?.Get<mixerController>().updateVolumes();
        lang.reloadStrings();
        if (!IsGameScene)
        {
            return;
        }

        restart();
        events = new EventsManager();
        ReadConfiguration();
        _saveToRestore = FindSaveToRestore();
        UsePath(_saveToRestore == null ? PathRotation.Next(genericConfig.LikeListCount("paths")) : 0);
        TimeScale = 1;
        MaskDesktop();
        getObject("closeAll")?.SetActive(false);
        getObject("fridgeDoorOpen")?.SetActive(false);
        Curtain.MoveTo(0, 0);
        Curtain.Get<Renderer>().Alpha = 1;
    }

    private static void ReadConfiguration()
    {
        genericConfig = ReadTable("genericConfig.json");
        PathRotation.Check(genericConfig);
        money = genericConfig.Float("initMoney");
        genericVars = ReadTable("vars.json");
    }

    private static SaveClass? FindSaveToRestore() =>
        genericConfig.Is("saveActive") && Preferences.GetInt("dayToLoad") != -1 && SaveFile.ReadForLoading() is { IsEmpty: false } save
            ? save
            : null;

    private void UsePath(int index)
    {
        var paths = genericConfig.LikeList("paths");
        _pathIndex = App.IsDebugBuild && Settings.Debug.UseStartPath ? Settings.Debug.StartPath : index;
        pathChosen = (JsonTable)paths[_pathIndex]!;
        if (App.IsDebugBuild && Settings.Debug.AllCagesInOnePath)
        {
            pathChosen["cams"] = new JsonList(paths.Tables.Prepend(pathChosen).SelectMany(path => path.LikeList("cams")).Distinct());
        }
    }

    private static void MaskDesktop()
    {
        var icons = getObject("Desktop")?.Children.Where(child => child.Has<desktopButton>()) ?? [];
        foreach (var masked in icons.Append(getObject("desktopNotification")).Append(getObject("desktopInfo")).OfType<SceneObject>())
        {
            getObject("MonitorMask")?.Get<Mask>().Add(masked);
        }
    }

    private void ownStart()
    {
        ownLog.write("ownStart");
        externalData = ReadTable("externalFiles.json");
        StoriesSort.setStories();
        debugMode = App.IsDebugBuild;
        pauseClockGO.setEnabled();
        SetAmbienceRanges();
        newspapperControllerComponent.setSelectedPath((JsonTable)Rng.Pick(genericConfig.LikeList("news"))!);

        if (_saveToRestore != null)
        {
            initFromSave(Preferences.GetInt("dayToLoad"));
            ReopenSummaryAfterLoad();
            Require("firstdayContainer").SetActive(false);
        }
        else
        {
            StartNewGame();
        }

        SoundMixer.toUp();
    }

    private void StartNewGame()
    {
        if (!genericConfig.Is("firstDayEnabled") || (SaveFile.Exists && genericConfig.Is("saveActive")))
        {
            StartRoutine(initFromScratch());
        }

        Get<firstdayController>("firstdayContainer").active();
    }

    /// <summary>A game that was saved in mid-day opens on that day's summary.</summary>
    private void ReopenSummaryAfterLoad()
    {
        if (lastSummary != day || !dayEnded)
        {
            return;
        }

        Get<closeSummary>("Summary").disableInitFromSaving = true;
        showSummary(DayInPlay, levelUpdate: false, success: false); // a day yet to close is ended by the coming morning
    }

    private static void SetAmbienceRanges()
    {
        var volumes = genericConfig.Table("backgroundVolumes")!;
        Get<AudioController>("fondo1Sound").setValues(volumes.Float("minDay"), volumes.Float("maxDay"));
        Get<AudioController>("fondo2Sound").setValues(volumes.Float("minNight"), volumes.Float("maxNight"));
    }

    private void ResetPlayer()
    {
        selectedProfile = Preferences.GetText("profile") is not "" and var chosen ? chosen : DefaultProfile;
        easyMode = Preferences.GetText("difficultMode", "hard") == "easy";
        ActivateChatMyImage(Numbers.ParseInt(selectedProfile));
        Preferences.Set("profile", "");

        MonitorRightMenuLevelImage.setLevel(1);
        Get<VideoplayerController>("Videoplayer").restart();
        points = pointsMission = 0;
        correctMissions = sendVideos = badShopping = writtenWords = 0;
    }

    private void SetUpDesk()
    {
        Get<BankController>("Bank").updateApp();
        totalCameras = genericConfig.Int("initCameras");
        reorderCams();
        if (genericConfig.Is("shopInstalled"))
        {
            Get<installAppInterface>("desktopShop").forceInstall();
        }
    }

    private void PrepareFirstDay()
    {
        regenerateWorks();
        newspapperControllerComponent.generateNews(0);
        Get<MailmanController>("MailmanController").init();
        checkConfigQueue();
    }

    private void ApplyDifficulty()
    {
        SteamVOXIM.easyMode = easyMode;
        if (easyMode)
        {
            sleepControllerComponent.setEasyMode();
            Hunger.setEasyMode();
        }
    }
}
