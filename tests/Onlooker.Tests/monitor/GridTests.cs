/*
 * Checks the wall of camera tiles: its layout, its paging, which cameras are rendered and the
 * counter of active ones. Begin opens the monitor on a given number of cameras, and the tests then
 * drag, tap or call the swipe methods directly. Tiles and screens count from 0 with nine tiles to
 * a full screen, so tile 11 is on screen 1. Rendered gathers the cameras drawn over a run of
 * frames.
 */
namespace Onlooker.Tests;

public sealed class GridTests : MonitorGame
{
    /// <summary>
    /// The widths share 252 among one, two or three columns: 252 / 2 = 126 and 252 / 3 = 84. Ten
    /// cameras need a second screen, so there are 2 x 9 = 18 cells.
    /// </summary>
    [Theory]
    [InlineData(1, 252, 4)]
    [InlineData(4, 126, 4)]
    [InlineData(5, 84, 9)]
    [InlineData(10, 84, 18)]
    public void TilesShareTheScreenAndEmptyOnesFillIt(int cameras, float width, int cells)
    {
        Begin(cameras);
        var boxes = Monitor.Tiles.Take(9).Select(tile => tile.Get<Collider>().Bounds).ToList();

        Assert.All(boxes, box => Assert.Equal(width, box.Width, tolerance: 0.01f));
        Assert.Equal(new Vector2(-190, 121), Vector2.Round(new Vector2(boxes[0].Min.X, boxes[0].Max.Y)));
        // As many distinct centres as tiles means that no two lie on top of each other.
        Assert.Equal(boxes.Count, boxes.DistinctBy(box => box.Center).Count());
        Assert.Equal(cells, Monitor.camerasContainerMesh.Children.Count);
    }

    [Fact]
    public void TheGridPagesByDragArrowAndBarButNotUnderTheMainView()
    {
        Begin(19);
        Player.Drag(new Vector2(-64, 0), new Vector2(-64, 90));
        // The drag starts on a tile, so it must turn the page without also selecting that camera.
        Assert.Equal((1, null), (Monitor.CurrentScreen, main.selectedCamera));
        Player.Tap("MoveDown");
        Assert.False(Player.CanTap("MoveDown"));
        // Nineteen cameras fill two screens and leave camera 18 alone on the third, where the
        // button for going down no longer works.
        Assert.Equal([18], Monitor.Tiles.Where(tile => Player.CanTap(tile.Object)).Select(tile => tile.numberCamera));

        // A press near the top of the bar goes straight from screen 2 to screen 0.
        Player.Drag(new Vector2(69, 100), new Vector2(69, 101));
        Assert.Equal(0, Monitor.CurrentScreen);
        Player.Watch(1);
        // The same drag as at the start, but with a camera in the main view it must not page.
        Player.Drag(new Vector2(-64, 0), new Vector2(-64, 90));
        Assert.Equal(0, Monitor.CurrentScreen);
    }

    [Fact]
    public void TheGridPagesBehindAnotherWindowButNotWhenMinimisedAndTheSliderTakesItsShareOfTheBar()
    {
        Begin(10);
        var slider = main.Get<SpriteRenderer>("GlimboVisionScrollBar/slider");
        Assert.Equal((74, 0), (slider.Size.Y, slider.Object.LocalY));

        main.winManager.openApp("Bank");
        Monitor.OnSwipeUp();
        Assert.Equal(1, Monitor.CurrentScreen);
        Assert.Equal((74, -74), (slider.Size.Y, slider.Object.LocalY));
        // The slider takes in the new measures at the next page change: two screens share a bar of
        // 120, so its height becomes 60.
        var bar = main.Get<GlimboVisionScrollBar>("GlimboVisionScrollBar");
        (bar.Size, bar.OriginY) = (120, 10);
        Monitor.OnSwipeDown();
        Monitor.OnSwipeUp();
        Assert.Equal((60, -64), (slider.Size.Y, slider.Object.LocalY));

        // Being behind the bank's window did not stop the paging, but a hidden monitor ignores the
        // swipe and stays on screen 1.
        main.winManager.hideApp("MonitorCameras");
        Monitor.OnSwipeDown();
        Assert.Equal(1, Monitor.CurrentScreen);
    }

    /// <summary>
    /// The band is the whole part of along times screens: 0.5 x 3 = 1.5 gives 1. A point exactly
    /// between two bands, as 0.5 x 2 = 1, or outside the bar gives the number of screens, which is
    /// no valid index.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3, 0)]
    [InlineData(0.5f, 3, 1)]
    [InlineData(0.9f, 3, 2)]
    [InlineData(0.5f, 2, 2)]
    [InlineData(-0.2f, 3, 3)]
    [InlineData(1.2f, 3, 3)]
    public void APointOnTheBarFallsInTheShareOfAScreenAndAnEdgeOrOverrunInNone(float along, int screens, int band) =>
        Assert.Equal(band, GlimboVisionScrollBar.BandAt(along, screens));

    [Fact]
    public void OnlyCamerasOnShowAreRenderedAndOnlyWithinTheAllowance()
    {
        Begin(11);
        main.Settings.Desktop.MaxCameraUpdatesForFrame[9] = 0.5f;
        // Half an update a frame over 18 frames makes 9, so the nine tiles on show get one turn
        // each and cameras 9 and 10 none.
        Assert.Equal(Enumerable.Range(0, 9), Rendered(frames: 18).Order());

        Player.RightClick(Monitor.Tiles[4].Object);
        Player.Tap("MoveDown");
        // Camera 4, right-clicked before paging, is still rendered although its tile is no longer
        // on show.
        Assert.Equal([4, 9, 10], Rendered(frames: 18).Distinct().Order());

        main.Settings.Desktop.MaxCameraUpdatesForFrame[9] = 1;
        Player.Watch(10);
        // One update a frame makes nine: the watched camera 10 takes eight and camera 4 one, while
        // camera 9 gets none.
        Assert.Equal([4, .. Enumerable.Repeat(10, 8)], Rendered(frames: 9).Order());

        Player.Tap("minimizeButton");
        Assert.Empty(Rendered(frames: 9));
    }

    [Fact]
    public void TheCounterStepsThroughTheActiveCamerasAcrossScreens()
    {
        Begin(12, twoScenesOnTile: 5);
        Player.SkipTo(0, 9.05f);
        Array.ForEach([2, 5, 11], Stir);
        Player.Wait(1);
        var active = Monitor.Tiles.Where(tile => tile.ScriptController.ActivityIndicator!.IsOwnActive)
            .Select(tile => tile.numberCamera).ToList();
        // Tile 0 may be active by itself, so it is left out here but still counts in the steps
        // below.
        Assert.Equal([2, 5, 11], active.Except([0]));

        // The camera of tile 5 is busy in both its scenes, and counts for each.
        Assert.EndsWith($": {active.Count + 1}", Player.Read("CameraActivityIndicator/count"), StringComparison.Ordinal);
        // Camera 11 is on the next screen, so the button that leads there has to signal activity.
        Assert.True(main.Get<Animator>("MoveDown").IsIn("Active"));

        // The first camera is appended again to check that the counter wraps round after the last.
        foreach (var index in active.Append(active[0]))
        {
            Player.Tap("CameraActivityIndicator");
            Assert.Equal((index, index / 9), (Monitor.camsSelectedCam.getCurrentCamera()!.numberCamera, Monitor.CurrentScreen));
        }

        // A busy camera opened by hand does not move the count on from the one the last tap opened.
        Player.Press(Key.Escape);
        Player.Watch(5);
        Player.Tap("CameraActivityIndicator");
        // The loop ended on active[0], so active[1] is due. With 2, 5 and 11 active that is 5
        // again; a count moved on by hand would give 11.
        Assert.Equal(active[1], Monitor.camsSelectedCam.getCurrentCamera()!.numberCamera);

        Player.Tap("closeButton");
        Assert.False(main.instance.isGameIdle());
    }

    /// <summary>
    /// A camera is listed once for each frame in which it was rendered, so repeats show how the
    /// updates are shared out.
    /// </summary>
    private List<int> Rendered(int frames)
    {
        var rendered = new List<int>();
        for (var frame = 0; frame < frames; frame++)
        {
            Player.Step();
            rendered.AddRange(Monitor.Tiles.Where(tile => Monitor.RenderedInFrame.Contains(tile.Camera)).Select(tile => tile.numberCamera));
        }

        return rendered;
    }
}
