namespace Onlooker.Game;

// The controller's work in each frame, and the small services that hang on it.
public sealed partial class main
{
    private const float ShakeReach = 0.2f;
    private const float DebugTimeJump = 30;
    private const int FirstFrameNeighbourChance = 10;

    /// <summary>When the scene names the neighbour here, he gets a chance to call in the first frame.</summary>
    public NeighbourController? NeighbourController;

    /// <summary>Keeps the tutorial's arrow away.</summary>
    public bool tutorialShow;

    /// <summary>Keeps the monitor's main view from being closed.</summary>
    public bool tutorialMode;

    private readonly DoubleTapDetector _doubleTaps = new();
    private bool start;
    private bool mustShake;
    private bool lastFramePaused;
    private int currentFrame;
    private float currentFrameUnscaled;

    /// <summary>
    /// The real frame time; after a change of focus the clamped one, so that animations do not jump by the time spent away.
    /// </summary>
    public float getUnscaledDelta()
    {
        if (currentFrame != Time.Frame)
        {
            currentFrame = Time.Frame;
            currentFrameUnscaled = lastFramePaused ? myTime.deltaTime : myTime.unscaledDeltaTime;
            lastFramePaused = false;
        }

        return currentFrameUnscaled;
    }

    /// <summary>The player is at home and awake.</summary>
    public bool playerAvailable() =>
        start && !IsSleeping && !(IsCurtainVisible && Curtain is { X: 0, Y: 0 }) && !worksControllerComponent.isWorking;

    /// <summary>Nothing is going on on any camera, and the player is there to see it.</summary>
    public bool isGameIdle() => !Monitor.CameraActivityIndicator.HasActivity && !IsCurtainVisible;

    /// <summary>In debug builds, true for one frame after the object's collider was tapped twice.</summary>
    public bool IsDoubleTapped(SceneObject? target) => target != null && _doubleTaps.DoubleTapped == target;

    public void preEndGame(string end) => Endings.setPreEnd(end);

    public void endGame(string end)
    {
        if (!endingGame)
        {
            endingGame = true;
            Endings.end(end);
        }
    }

    /// <summary>Jolts the camera, in this frame and every one until <see cref="endShake"/>.</summary>
    public void startShake()
    {
        mustShake = true;
        var reach = TimeScale != 0 && Curtain.LocalY != 0 ? ShakeReach : 0;
        Object.MoveTo(Rng.Range(-reach, reach), Rng.Range(-reach, reach));
    }

    public void endShake()
    {
        mustShake = false;
        Object.Y = 0;
    }

    public void disableTutorial()
    {
        tutorialMode = false;
        getObject("blockTutorial")?.MoveTo(30000, 30000);
    }

    /// <summary>Points the tutorial's arrow at something in the monitor, if the player is looking at the monitor.</summary>
    public void setTutorial(SceneObject go)
    {
        var isWatching = Monitor.isVisible() && winManager.getLastOpen() == Monitor && !Newspaper.isOpen && !Diary.diaryOpen;
        if (!tutorialShow && isWatching && getObject("arrowTutorial") is { } arrow)
        {
            arrow.SetParent(go.Parent);
            arrow.LocalPosition = go.LocalPosition with { Z = -1 };
            arrow.Y += 5;
            arrow.Get<arrowTutorial>().play();
        }
    }

    protected override void OnFocusChanged() => lastFramePaused = true;

    protected override void OnUpdate()
    {
        Time.FixedStep = Math.Max(0.02f, TimeScale * 0.05f);
        if (!IsGameScene || endingGame)
        {
            return;
        }

        if (endingDay)
        {
            endDay2();
            return;
        }

        totalDayTime += myTime.deltaTime;
        RunFirstFrame();
        checkSpeed();
        CheckDoubleTap();
        clock();
        if (mustShake)
        {
            startShake();
        }

        ReadDebugKeys();
        FollowPointer();
        AdvanceViewMove();
    }

    private bool IsCurtainVisible => blackScreenInterfaceComponent.getAlphaState() > 0;

    private void RunFirstFrame()
    {
        if (!start)
        {
            start = true;
            ownStart();
            NeighbourController?.check(FirstFrameNeighbourChance, false);
        }
    }

    private void CheckDoubleTap()
    {
        if (debugMode)
        {
            _doubleTaps.Step();
        }
    }

    private void ReadDebugKeys()
    {
        if (App.IsDebugBuild && Input.WasPressed(Key.Q))
        {
            App.Quit();
        }

        if (App.IsDebugBuild && debugMode && (Input.WasPressed(Key.KeypadPlus) || Input.WasPressed(Key.M)))
        {
            time += DebugTimeJump;
        }
    }

    private void FollowPointer()
    {
        mousePosition = mainCamera.ScreenToWorld(Input.PointerPosition);
        mouse.MoveTo(mousePosition.X, mousePosition.Y);
    }
}
