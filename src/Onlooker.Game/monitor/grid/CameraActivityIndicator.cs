namespace Onlooker.Game;

/// <summary>Counts the cameras on which something is happening and points the way to them. A tap opens the next one.</summary>
public sealed class CameraActivityIndicator : TapTarget
{
    public required Animator LedAnimator, MoveUpButtonAnimator, MoveDownButtonAnimator;
    public required TextRenderer ActivityCamerasText;

    private readonly List<TemplateScriptController> _players = [];

    /// <summary>The story camera that the last tap opened.</summary>
    public SceneObject? CurrentActiveCamera;

    /// <summary>Holds while the window is closed too, since events wait for a quiet moment by it.</summary>
    public bool HasActivity => _players.Exists(player => player.HasActionAndNotWaiting);

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    public void AddScriptController(TemplateScriptController player) => _players.Add(player);

    public void RemoveScriptController(TemplateScriptController player) => _players.Remove(player);

    /// <summary>Every player counts, so a camera whose second scene is busy as well counts twice.</summary>
    protected override void OnUpdate()
    {
        var (count, outside, up, down) = (0, false, false, false);
        foreach (var player in _players)
        {
            if (!player.HasActionAndNotWaiting)
            {
                continue;
            }

            count++;
            if (player.Object != main.selectedCamera)
            {
                outside = true;
                up |= main.selectedCamera == null && ScreensTo(player) < 0;
                down |= main.selectedCamera == null && ScreensTo(player) > 0;
            }
        }

        Signal(LedAnimator, outside);
        Signal(MoveUpButtonAnimator, up);
        Signal(MoveDownButtonAnimator, down);
        ActivityCamerasText.Text = Typography.Labelled(main.getString("monitor", "active_cameras"), Numbers.Text(count));
    }

    /// <summary>Steps through the busy cameras in tile order, from the one in the main view or the one it opened last.</summary>
    protected override void OnTap()
    {
        if (ActivePlayers() is not [var first, ..] active)
        {
            return;
        }

        main.playSoundFromResources("Click cerrar");
        var shown = main.selectedCamera;
        if (shown == null
            || (CurrentActiveCamera != null && CurrentActiveCamera != shown && !active.Exists(player => player.Object == shown)))
        {
            CurrentActiveCamera = null;
        }

        CurrentActiveCamera ??= shown;
        var current = CurrentActiveCamera?.TryGet<ScriptController>()?.CurrentCameraIndex ?? -1;
        var next = active.Find(player => player.CurrentCameraIndex > current && player.Object != CurrentActiveCamera)
            ?? (first.Object != CurrentActiveCamera ? first : null);
        if (next != null)
        {
            CurrentActiveCamera = next.Object;
            Monitor.camsSelectedCam.close();
            Monitor.MoveToCameraScreen(next.CurrentCameraIndex);
            next.ClickCameraCollider!.clicked();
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

    private static int ScreensTo(TemplateScriptController player) =>
        MonitorCamerasController.ScreenOf(player.CurrentCameraIndex) - Monitor.CurrentScreen;

    /// <summary>The busy players by tile, keeping the order they came in where tiles are the same.</summary>
    private List<TemplateScriptController> ActivePlayers() =>
        [.. _players.Where(player => player.HasActionAndNotWaiting).OrderBy(player => player.CurrentCameraIndex)];
}
