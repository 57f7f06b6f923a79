namespace Onlooker.Game;

public sealed partial class storyController
{
    /// <summary>The scene that ends the story on every camera.</summary>
    public const string EndScene = "end";

    /// <summary>
    /// The next scene starts without waiting for its hour, once, so that a newcomer's first look finds something going on.
    /// </summary>
    public bool forceSceneDemo;

    private CameraSlot[] _slots = [];
    private SecondaryScriptController? secondaryScene;
    private bool forceSceneDemoExecuted;
    private bool isPaused;
    private int camPointer;
    private int cameraPlaying;
    private float nextSecondaryTime;

    private JsonTable? SecondaryScenes => storyData.Table("script")?.Table("secondaryScenes");

    public void pause() => isPaused = !isPaused;

    public ScriptController getScriptController(int camera) => cameras[camera];

    /// <summary>The scene that waits for its hour on a camera, for the tools that rehearse a story.</summary>
    internal string? NextSceneOn(int camera) => _slots[camera].isPlaying ? null : _slots[camera].nextScene;

    /// <summary>The scene that plays on a camera, or null.</summary>
    internal string? SceneOn(int camera) => _slots[camera].isPlaying ? _slots[camera].currentScene : null;

    public ScriptController? getActiveScriptController() => Array.Find(cameras, camera => camera.isPlaying());

    /// <summary>The scene on a camera, or "default" between scenes.</summary>
    public string? getStatus(int camera) => cameras[cameraPlaying].isPlaying() ? _slots[camera].currentScene : "default";

    /// <summary>Gives every camera the internal variable of that index.</summary>
    public void setInternalVar(int index, string? value) => Array.ForEach(cameras, camera => camera.InternalVars[index] = value);

    /// <summary>Schedules a scene on its camera. Unless forced, it waits for the scene that is playing there.</summary>
    public void changeScene(string id, bool force = false)
    {
        if (SceneNamed(id) is not { } scene)
        {
            Log.Info($"before error {Name} s:{id}");
            return;
        }

        if (id == EndScene)
        {
            Array.ForEach(_slots, each => each.nextScene = EndScene);
            return;
        }

        var slot = _slots[CameraOf(scene)];
        SceneTiming.adjustTime(scene, this);
        ChooseGoto(scene, slot);
        slot.nextScene = id;
        if (force)
        {
            slot.isPlaying = false;
            OnUpdate();
        }
    }

    /// <summary>Plays steps at once on the first camera, as a scene of their own.</summary>
    public void forceScene(JsonList actions) => executeScene(new JsonTable { ["script"] = actions, ["camera"] = 1 });

    /// <summary>Plays recorded steps on the video player's copy.</summary>
    public void executeScript(JsonList script, int camera)
    {
        (isPaused, cameraPlaying) = (false, camera);
        _slots[camera].isPlaying = true;
        cameras[camera].isVideoCorrect = false;
        cameras[camera].Play(script);
    }

    public void executeSecondaryScript(JsonList script) => secondaryScene?.Play(script);

    public void disableSecundary() => secondaryScene = null;

    private JsonTable? SceneNamed(string? id) => string.IsNullOrEmpty(id) ? null : storyScenes?.Table(id);

    private static int CameraOf(JsonTable scene) => scene.Int("camera") - 1;

    private void ScheduleFirstScenes()
    {
        changeScene(storyMetadata["startScene"] as string ?? "scene1");
        if (storyMetadata.Is("startScene") && storyMetadata["startScene2"] is string second)
        {
            changeScene(second);
        }
    }

    private void ChooseGoto(JsonTable scene, CameraSlot slot)
    {
        if (scene.Is("keepFlow"))
        {
            scene["goto"] = scene["selectedGoto"] = slot.nextScene;
        }
        else if (scene.Is("goto"))
        {
            scene["selectedGoto"] = scene["goto"] is JsonList and [string, ..] names
                ? Rng.Pick(names)
                : SceneTiming.Chosen(scene, "goto", this);
        }
    }

    /// <summary>Looks at one camera, each in its turn.</summary>
    private void updateCameras()
    {
        if (cameras.Length == 0)
        {
            return;
        }

        camPointer = (camPointer + 1) % cameras.Length;
        AdvanceRecording();
        var slot = _slots[camPointer];
        if (slot.nextScene == EndScene || SceneNamed(slot.nextScene) is not { } scene)
        {
            return;
        }

        if (!slot.isPlaying)
        {
            StartIfDue(scene, slot);
        }
        else if (Object.Parent?.Name != ReplayContainer && !cameras[camPointer].isPlaying())
        {
            cameras[camPointer].action = false;
            Finish(scene, slot);
        }
    }

    private void StartIfDue(JsonTable scene, CameraSlot slot)
    {
        if (simCamera || (main.time < scene.Int("time") && !(forceSceneDemo && !forceSceneDemoExecuted)))
        {
            return;
        }

        (forceSceneDemo, forceSceneDemoExecuted) = (false, true);
        if (scene.Is("mustBeHidden") && main.computerVisible)
        {
            return;
        }

        slot.lastScene = slot.nextScene;
        if (!SceneTiming.WaitsForDayEnd(scene))
        {
            executeScene(scene);
        }
    }

    private void executeScene(JsonTable scene)
    {
        var camera = CameraOf(scene);
        _slots[camera].currentScene = _slots[camera].nextScene;
        _slots[camera].isPlaying = true;
        cameras[camera].Play(scene.List("script") ?? []);
        RunEvents(scene.List("startEvents"));
        cameraPlaying = camera;
    }

    /// <summary>Handles the end of a script. <paramref name="scheduled"/> is another scene if one was scheduled meanwhile.</summary>
    private void Finish(JsonTable scheduled, CameraSlot slot)
    {
        var ranToItsEnd = slot.lastScene == slot.nextScene;
        RunEvents(scheduled.List("finishEvents"));
        (slot.isPlaying, slot.currentScene) = (false, null);
        var following = scheduled["selectedGoto"] as string ?? "";
        if (ranToItsEnd && (following == "" || !scheduled.Is("couldRepeat")))
        {
            slot.nextScene = null;
            if (following != "")
            {
                changeScene(following);
            }
        }

        if (simCamera)
        {
            cameras[cameraPlaying].setPause();
        }
    }

    private void manageSecondaryScene()
    {
        if (secondaryScene == null || secondaryScene.isPlaying() || main.time < nextSecondaryTime
            || SecondaryScenes?.Table("config") is not { } config || SecondaryScenes.Table("scenes") is not { } scenes)
        {
            return;
        }

        var spread = Numbers.Parse(config["threshold"].ToText());
        nextSecondaryTime = main.time + (Numbers.Parse(config["periodicity"].ToText()) + Rng.Range(-spread, spread)) * main.hourConstant;
        executeSecondaryScript(Rng.Pick([.. scenes.Values.OfType<JsonTable>()]).List("script") ?? []);
    }

    /// <summary>Where one camera stands in the story.</summary>
    private sealed class CameraSlot
    {
        public string? nextScene;
        public string? lastScene;
        public string? currentScene;

        /// <summary>A scene was started, and its end has not been handled.</summary>
        public bool isPlaying;
    }
}
