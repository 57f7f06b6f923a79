/*
 * Pages the camera grid by switching on one screen of tiles and switching off the rest. Swipes and
 * the scroll bar both end in Page, which checks the move and calls MoveToCameraScreen. That sets
 * CurrentScreen, and UpdateCameraScreen then applies it to the container, the tiles and the bar.
 * The activity indicator calls MoveToCameraScreen directly, without Page's checks.
 */
namespace Onlooker.Game;

// The grid is shown nine tiles at a time.
public sealed partial class MonitorCamerasController
{
    public const int CameraCountsOnScreen = 9;

    public required SceneObject screenContainer;
    public required GlimboVisionScrollBar GlimboVisionScrollBar;
    public bool SwipeEnabled;

    public int CurrentScreen { get; private set; }

    /// <summary>
    /// Rounds up, so 9 cameras give 1 screen and 10 give 2; zero cameras still give 1.
    /// </summary>
    private static int ScreenCount => (main.totalCameras - 1) / CameraCountsOnScreen + 1;

    public static int ScreenOf(int tileIndex) => tileIndex / CameraCountsOnScreen;

    public void OnSwipeUp() => Page(1);

    public void OnSwipeDown() => Page(-1);

    public void MoveToCameraScreen(int tileIndex)
    {
        CurrentScreen = ScreenOf(tileIndex);
        UpdateCameraScreen();
    }

    protected override void OnStart()
    {
        if (SwipeEnabled)
        {
            SwipeDetector.Instance?.OnSwippedUp += PageOnSwipeUp;
            SwipeDetector.Instance?.OnSwippedDown += PageOnSwipeDown;
        }
    }

    protected override void OnDestroy()
    {
        SwipeDetector.Instance?.OnSwippedUp -= PageOnSwipeUp;
        SwipeDetector.Instance?.OnSwippedDown -= PageOnSwipeDown;
    }

    private void PageOnSwipeUp() => PageOnSwipe(1);

    private void PageOnSwipeDown() => PageOnSwipe(-1);

    private void PageOnSwipe(int by)
    {
        if (!main.Get<diaryController>("diaryObject").IsSwipeStartedAtDiary())
        {
            Page(by);
        }
    }

    private void Page(int by)
    {
        // With 20 tiles, screen 2 starts at tile 18; a step further gives 27 and is refused, as is
        // -9 from screen 0.
        var firstTile = (CurrentScreen + by) * CameraCountsOnScreen;
        if (isOpen() && !isMinimized && main.selectedCamera == null && firstTile >= 0 && firstTile < _tiles.Count)
        {
            MoveToCameraScreen(firstTile);
        }
    }

    private void UpdateCameraScreen()
    {
        screenContainer.MoveLocalTo(0, main.CameraCell.Y * CurrentScreen);
        // A tile and its mesh share an index, so each list is numbered from 0 before the two are
        // joined.
        foreach (var (index, child) in camsContainerList.Children.Index().Concat(camerasContainerMesh.Children.Index()))
        {
            child.SetActive(ScreenOf(index) == CurrentScreen);
        }

        GlimboVisionScrollBar.UpdateScreenPostion(CurrentScreen, ScreenCount);
    }
}
