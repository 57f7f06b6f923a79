namespace Onlooker.Game;

/// <summary>Counts the cameras on which something is happening and points the way to them. A tap opens the next one.</summary>
public sealed class CameraActivityIndicator : TapTarget
{
    public required Animator LedAnimator, MoveUpButtonAnimator, MoveDownButtonAnimator;
    public required TextRenderer ActivityCamerasText;

    private readonly List<TemplateScriptController> _players = [];

    /// <summary>Holds while the window is closed too, since events wait for a quiet moment by it.</summary>
    public bool HasActivity => _players.Exists(player => player.HasActionAndNotWaiting);

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    public void AddScriptController(TemplateScriptController player) => _players.Add(player);

    public void RemoveScriptController(TemplateScriptController player) => _players.Remove(player);

    protected override void OnUpdate()
    {
        var active = ActiveTiles();
        var screens = main.selectedCamera != null ? [] : active.ConvertAll(tile => MonitorCamerasController.ScreenOf(tile.numberCamera));
        Signal(LedAnimator, active.Exists(tile => tile.getSceneRef() != main.selectedCamera));
        Signal(MoveUpButtonAnimator, screens.Exists(screen => screen < Monitor.CurrentScreen));
        Signal(MoveDownButtonAnimator, screens.Exists(screen => screen > Monitor.CurrentScreen));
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

    private List<clickCameraCollider> ActiveTiles() =>
    [
        .. _players.Where(player => player.HasActionAndNotWaiting).Select(player => player.ClickCameraCollider!)
            .Distinct().OrderBy(tile => tile.numberCamera),
    ];
}
