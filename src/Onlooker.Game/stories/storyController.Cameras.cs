/*
 * Looks after what a story's cameras show besides their scenes: waiting overlays, end marks,
 * picture effects, daylight sprites and the areas that the tape's band leaves alone. setInWait
 * leads the waiting part: true covers the cameras and switches their colour effects off, false
 * switches these on again if a preset is found and schedules the first scenes. The overlays
 * outlast that change until removeGlimboBrench destroys them, which is why isWaiting and
 * isWaitingGlimboBrench are separate flags. spareFromInterference works apart from this and
 * rebuilds each tape's spared bounds on every call.
 */
namespace Onlooker.Game;

public sealed partial class storyController
{
    private const string WaitingOverlay = "tplwaitingCam";
    private const string WaitingText = "tplwaitingCamText";
    private const string WaitingLook = "waitingCamVHS";

    private static readonly Vector3 WaitingOverlayPlace = new(0, 0, -700);
    private static readonly Vector3 WaitingTextPlace = new(0, -0.472f, -701);
    private static readonly Vector3 EndMarkPlace = new(1.1f, -0.75f, -210);
    private static readonly Vector3 EndVeilPlace = new(0, 0, -200);

    /// <summary>The name of the object whose picture effects the story's cameras have.</summary>
    public string effectName = "";

    public bool cameraPanStopped;

    // The monitor fills these in when it lays out its tiles.
    public TextRenderer? textContainer;
    public TextRenderer? textContainer2;
    public Camera? FirstCamera;
    public Camera? SecondCamera;

    /// <summary>Sprites that fade with the daylight, and against it.</summary>
    public List<SpriteRenderer> dayObject = [];
    public List<SpriteRenderer> nightObject = [];

    /// <summary>Whoever speaks in a camera's script, gathered afresh while the tape's band rolls.</summary>
    private readonly List<SceneObject> _speakers = [];

    /// <summary>Bought, and not yet started.</summary>
    public bool isWaiting { get; private set; }

    /// <summary>The waiting overlay is on the cameras; it stays until the day has been closed.</summary>
    public bool isWaitingGlimboBrench { get; private set; }

    /// <summary>
    /// Evaluated afresh at each use; a child without a storyCameraInterface, or whose cameraObject
    /// is null, drops out through OfType.
    /// </summary>
    private IEnumerable<Camera> RenderCameras =>
        Object.Children.Select(camera => camera.TryGet<storyCameraInterface>()?.cameraObject).OfType<Camera>();

    public bool checkWaiting() => isWaiting;

    public bool checkWaitingGlimboBrench() => isWaitingGlimboBrench;

    public bool imMainCamera() => cameras.Any(camera => camera.ClickCameraCollider?.status == "large");

    /// <summary>
    /// Passing false leaves the overlays and isWaitingGlimboBrench as they are, so checkWaiting can
    /// be false while checkWaitingGlimboBrench is still true.
    /// </summary>
    public void setInWait(bool status)
    {
        isWaiting = status;
        if (status)
        {
            CoverCameras();
        }
        else
        {
            GoLive();
        }
    }

    /// <summary>
    /// Clears both flags but neither restores effects nor schedules a scene; that happens in
    /// GoLive, through setInWait(false).
    /// </summary>
    public void removeGlimboBrench()
    {
        foreach (var camera in Object.Children)
        {
            camera.Child(WaitingOverlay)?.Destroy();
            camera.Child(WaitingText)?.Destroy();
        }

        isWaiting = isWaitingGlimboBrench = false;
    }

    /// <summary>
    /// The index counts from zero among the story's child objects, and each call clones another
    /// pair of marks onto that child.
    /// </summary>
    public void showEndCamera(int camNum)
    {
        Overlay(Object.Children[camNum], "tplEndCamera", EndMarkPlace);
        Overlay(Object.Children[camNum], "tplEndCameraGray", EndVeilPlace);
    }

    public void pauseCamera() => Object.GetAllBelow<cameraPan>().ForEach(pan => pan.pause());

    /// <summary>Gives a render camera the neutral look of a story that has not started.</summary>
    public static void disableEffect(Camera camera) => Restyle(camera, main.getObject(WaitingLook), coloursOn: false);

    private static void enableEffect(Camera camera, SceneObject preset) => Restyle(camera, preset, coloursOn: true);

    /// <summary>
    /// A preset that is null or has no TapeEffect leaves the tape's look unchanged; the curves and
    /// grayscale effects are switched in either case.
    /// </summary>
    private static void Restyle(Camera camera, SceneObject? preset, bool coloursOn)
    {
        if (preset?.TryGet<TapeEffect>() is { } tape)
        {
            camera.TryGet<TapeEffect>()?.CopyLookFrom(tape);
        }

        camera.TryGet<CurvesEffect>()?.Enabled = coloursOn;
        camera.TryGet<GrayscaleEffect>()?.Enabled = coloursOn;
    }

    private void CoverCameras()
    {
        isWaitingGlimboBrench = true;
        foreach (var camera in Object.Children)
        {
            // The multi-camera template is renamed to the single one's name, because
            // removeGlimboBrench finds the overlay by that name alone.
            Overlay(camera, cameras.Length > 1 ? "tplwaitingCamMulti" : WaitingOverlay, WaitingOverlayPlace).Name = WaitingOverlay;
            Overlay(camera, WaitingText, WaitingTextPlace);
        }

        RenderCameras.ToList().ForEach(disableEffect);
    }

    private void GoLive()
    {
        // Days are counted from going live, not from the purchase: live on day 4, the story is in
        // its day 6 - 4 + 1 = 3 when the game reaches day 6.
        startDay = main.day;
        // With neither object found the effects stay as they were, yet the first scenes are still
        // scheduled.
        if ((main.getObject(WaitingLook) ?? main.getObject(effectName)) is { } preset)
        {
            RenderCameras.ToList().ForEach(camera => enableEffect(camera, preset));
        }

        ScheduleFirstScenes();
    }

    private static SceneObject Overlay(SceneObject camera, string template, Vector3 place)
    {
        var overlay = main.Require("storyTemplates/" + template).Clone(camera);
        overlay.LocalPosition = place;
        overlay.Layer = camera.Layer;
        return overlay;
    }

    /// <summary>
    /// Keeps the tape's rolling band off whoever speaks, the things that give words and the lettering. While the band is off the
    /// picture there is nothing to spare, and this costs nothing.
    /// </summary>
    private void spareFromInterference()
    {
        var isRolling = TapeEffect.IsRolling;
        var storyCameras = Object.Children;
        for (var index = 0; index < storyCameras.Count; index++)
        {
            var storyCamera = storyCameras[index];
            var screen = storyCamera.TryGet<storyCameraInterface>();
            if (screen?.cameraObject?.TryGet<TapeEffect>() is not { } tape)
            {
                continue;
            }

            // Cleared before the rolling check, so that areas from the last roll do not linger
            // once the band has stopped, and bounds of things that moved are not kept.
            tape.Spared.Clear();
            if (!isRolling)
            {
                continue;
            }

            // Searched once per camera and then reused, so inactive renderers are included and
            // Spare decides each time which of them show. Set Clues back to null to have the set
            // searched again.
            screen!.Clues ??= [.. storyCamera.GetAllBelow<Renderer>(includeInactive: true).Where(IsClue)];
            foreach (var clue in screen.Clues)
            {
                Spare(tape, clue);
            }

            var script = storyCamera.TryGet<ScriptController>();
            SpareSpeakers(tape, script);
            SpareSpeakers(tape, script?.SecondaryScriptController.OrNull());
        }

        static bool IsClue(Renderer renderer) => renderer is TextRenderer || renderer.Object.Has<StoryItemInterface>();
    }

    private void SpareSpeakers(TapeEffect tape, TemplateScriptController? script)
    {
        // The pattern also fails for null, which covers a camera without a script or without a
        // secondary one.
        if (script is not { IsSaying: true })
        {
            return;
        }

        // The one list serves every script in turn, so it is emptied after use and the next
        // script's speakers do not mix with these.
        script.FindSpeakers(_speakers);
        foreach (var speaker in _speakers)
        {
            SpareDrawnParts(tape, speaker);
        }

        _speakers.Clear();
    }

    /// <summary>
    /// Walks the speaker and everything below it; an inactive part ends the walk there, so its
    /// children are not looked at either.
    /// </summary>
    private static void SpareDrawnParts(TapeEffect tape, SceneObject part)
    {
        if (!part.IsActive)
        {
            return;
        }

        var components = part.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Renderer renderer)
            {
                Spare(tape, renderer);
            }
        }

        var children = part.Children;
        for (var index = 0; index < children.Count; index++)
        {
            SpareDrawnParts(tape, children[index]);
        }
    }

    private static void Spare(TapeEffect tape, Renderer renderer)
    {
        // A renderer that is stopped or fully transparent has nothing on the picture to protect,
        // so its bounds are left out.
        if (renderer.IsRunning && renderer.Alpha > 0)
        {
            tape.Spared.Add(renderer.Bounds);
        }
    }

    private void updateTime()
    {
        // The two lists cross-fade: a day alpha of 0.25 gives the day sprites 0.25 and the night
        // sprites 0.75.
        dayObject.ForEach(sprite => sprite.Alpha = main.instance.getDayAlpha());
        nightObject.ForEach(sprite => sprite.Alpha = 1 - main.instance.getDayAlpha());
    }
}
