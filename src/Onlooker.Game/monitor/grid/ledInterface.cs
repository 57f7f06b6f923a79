/*
 * Shows whether a scene has action and opens its camera from a tap or a secondary click. The host
 * supplies two separate references: setSceneRef gives the scene that OnUpdate polls, and
 * haveCamera gives the tile that clicks act on. Without a tile, clicks do nothing; without a scene
 * that has a script, the lamp plays "noCamera".
 */
namespace Onlooker.Game;

/// <summary>A lamp for one camera, for a host that binds it: lit while the scene has action, and a short cut to the camera.</summary>
public sealed class ledInterface : TapTarget
{
    public required Sprite bigLedDisabled, bigLedOff;

    private SceneObject? _myCam;
    private SceneObject? _sceneRef;
    private bool _lastStatusBlink;
    private bool _imSelected;

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    private clickCameraCollider? Tile => _myCam?.Get<clickCameraCollider>();

    public SceneObject? getCollider() => _myCam;

    public SceneObject? getScene() => _sceneRef;

    public void setSceneRef(SceneObject storyCamera) => _sceneRef = storyCamera;

    public bool isBlinking() => _lastStatusBlink;

    public void haveCamera(SceneObject tile) =>
        (_myCam, Get<SpriteRenderer>().Sprite, Get<Collider>().Enabled) = (tile, bigLedDisabled, true);

    /// <summary>
    /// Keeps _myCam, so getCollider still returns the last tile.
    /// </summary>
    public void notCamera()
    {
        (Get<SpriteRenderer>().Sprite, Get<Collider>().Enabled) = (bigLedOff, false);
        Get<Animator>().Play("noCamera");
    }

    public void select()
    {
        _imSelected = true;
        Get<OnMouseOutline>().On();
    }

    public void deselect()
    {
        _imSelected = false;
        Get<OnMouseOutline>().Off();
    }

    protected override void OnUpdate()
    {
        if (_sceneRef?.TryGet<ScriptController>() is not { } script)
        {
            Get<Animator>().Play("noCamera");
            return;
        }

        // The camera's second player counts too, so action ends only when both are idle.
        var hasAction = script.action || _sceneRef.TryGet<SecondaryScriptController>() is { action: true };
        // While the story waits, _lastStatusBlink is left alone, so a change is picked up by the
        // first update after the wait.
        if (hasAction == _lastStatusBlink || script.getSC().checkWaiting())
        {
            return;
        }

        _lastStatusBlink = hasAction;
        // With actionStatic set, the end of action is recorded but the animation is left as it is.
        if (hasAction || !script.actionStatic)
        {
            Get<Animator>().Play(hasAction ? "brilloInicio" : "apagado");
        }
    }

    protected override void OnPointerOver()
    {
        base.OnPointerOver();
        if (Input.WasReleased(Key.SecondaryButton) && Tile is { } tile && !Monitor.RefusesWhileRecording())
        {
            OpenSmall(tile);
        }
    }

    protected override void OnTap()
    {
        // The recording check plays a sound when it refuses, so it comes after the test for a
        // tile.
        if (Tile is { } tile && !Monitor.RefusesWhileRecording() && !_imSelected)
        {
            Monitor.camsSelectedCam.close();
            Get<OnMouseOutline>().On();
            tile.OpenByTap();
        }
    }

    private static void OpenSmall(clickCameraCollider tile)
    {
        // A tile already in either view goes to changeCameras instead of being opened a second
        // time.
        if (tile == Monitor.camsSecondarySelectedCam.SelectedCamera || tile == Monitor.camsSelectedCam.getCurrentCamera())
        {
            Monitor.camsSecondarySelectedCam.changeCameras();
        }
        else
        {
            tile.clickedSecundary();
        }
    }
}
