namespace Onlooker.Game;

/// <summary>Counts the cameras on which something is happening and points the way to them. A tap opens the next one.</summary>
public sealed class CameraActivityIndicator : TapTarget
{
    public required Animator LedAnimator, MoveUpButtonAnimator, MoveDownButtonAnimator;
    public required TextRenderer ActivityCamerasText;

    private readonly List<TemplateScriptController> _players = [];
    private readonly List<clickCameraCollider> _activeTiles = [];

    /// <summary>Holds while the window is closed too, since events wait for a quiet moment by it.</summary>
    public bool HasActivity => _players.Exists(player => player.HasActionAndNotWaiting);

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    public void AddScriptController(TemplateScriptController player) => _players.Add(player);

    public void RemoveScriptController(TemplateScriptController player) => _players.Remove(player);

    protected override void OnUpdate()
    {
        var active = ActiveTiles();
        var showsGrid = main.selectedCamera == null;
        Signal(LedAnimator, active.Exists(tile => tile.getSceneRef() != main.selectedCamera));
        Signal(MoveUpButtonAnimator, showsGrid && active.Exists(tile => ScreensTo(tile) < 0));
        Signal(MoveDownButtonAnimator, showsGrid && active.Exists(tile => ScreensTo(tile) > 0));
        ActivityCamerasText.Text = $"{main.getString("monitor", "active_cameras")}: {active.Count}";
    }

    protected override void OnTap()
    {
        if (ActiveTiles() is not [var first, ..] active)
        {
            return;
        }

        main.playSoundFromResources("Click cerrar");
        var shown = Monitor.camsSelectedCam.getCurrentCamera();
        var next = active.Find(tile => tile.numberCamera > (shown?.numberCamera ?? -1)) ?? first;
        if (next != shown)
        {
            Monitor.camsSelectedCam.close();
            Monitor.MoveToCameraScreen(next.numberCamera);
            next.clicked();
        }
    }

    private static void Signal(Animator light, bool isOn)
    {
        var state = isOn ? "Active" : "Idle";
        if (light.IsRunning && !light.IsIn(state))
        {
            light.Play(state);
        }
    }

    private static int ScreensTo(clickCameraCollider tile) => MonitorCamerasController.ScreenOf(tile.numberCamera) - Monitor.CurrentScreen;

    private List<clickCameraCollider> ActiveTiles()
    {
        _activeTiles.Clear();
        foreach (var player in _players)
        {
            if (player.HasActionAndNotWaiting && !_activeTiles.Contains(player.ClickCameraCollider!))
            {
                _activeTiles.Add(player.ClickCameraCollider!);
            }
        }

        _activeTiles.Sort((a, b) => a.numberCamera - b.numberCamera);
        return _activeTiles;
    }
}
