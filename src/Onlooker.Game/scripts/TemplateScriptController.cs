namespace Onlooker.Game;

/// <summary>Plays a scene's steps on one story camera: one queue entry after another, each advanced once a frame.</summary>
public abstract partial class TemplateScriptController : Component
{
    /// <summary>Above this time scale the player is skipping time, and scenes do not linger.</summary>
    public const float FastForwardScale = 2;

    /// <summary>While set, every step is done the moment it runs, without effect.</summary>
    public static bool DisableExecution;

    /// <summary>The camera shows something worth watching.</summary>
    public bool action;

    /// <summary>The light stays on when <see cref="action"/> is dropped at the end of the scene.</summary>
    public bool actionStatic;

    public int CurrentCameraIndex;
    public SceneObject? ActivityIndicator;
    public SecondaryScriptController? SecondaryScriptController;
    public clickCameraCollider? ClickCameraCollider;

    private storyController sc = null!;
    private SceneObject mainGameObject = null!;
    private JsonList? script;
    private List<JsonTable> noActives = [];
    private List<RunningStep> actives = [];
    private bool pause;

    public static bool IsFastForward => Time.Scale > FastForwardScale;

    /// <summary>The engine clock when the current queue entry started.</summary>
    public float actionInitTime { get; private set; }

    /// <summary>The step clock: seconds of frame time since the current queue entry started.</summary>
    public float actionInitOwn { get; private set; }

    public bool HasAction => (action || SecondaryScriptController.OrNull()?.action == true) && IsCaseOpen;

    public bool HasActionAndNotWaiting =>
        action && IsCaseOpen && !sc.isWaitingGlimboBrench && !sc.isWaiting && ClickCameraCollider.IsAlive();

    /// <summary>Whether this camera belongs to the video player's copy of the story.</summary>
    public bool IsReplay => Object.Parent?.Parent?.Name == storyController.ReplayContainer;

    private bool IsCaseOpen => sc.IsAlive() && sc.IsCaseOpen;

    public void configure(SceneObject camera, storyController story) => (mainGameObject, sc) = (camera, story);

    public SceneObject getMainGameObject() => mainGameObject;

    public storyController getSC() => sc;

    public bool isPlaying() => script != null && (actives.Count > 0 || noActives.Count > 0);

    public bool isPaused() => pause;

    public bool IsSaying => actives.Exists(step => step.Kind == "say");

    /// <summary>Adds whoever is saying a line in this script now.</summary>
    public void FindSpeakers(List<SceneObject> speakers)
    {
        foreach (var step in actives)
        {
            if (step.Kind == "say")
            {
                speakers.Add(step.Actor);
            }
        }
    }

    /// <summary>Starts a script in place of whatever ran.</summary>
    public void Play(JsonList steps)
    {
        script = steps;
        actives = [];
        noActives = processActionsQueue(steps);
        originalQueue.Clear();
    }

    public void emptyQueue() => (noActives, actives) = ([], []);

    /// <summary>Lets the running steps finish, and starts no more.</summary>
    public void DropQueuedSteps() => noActives = [];

    /// <summary>Toggles the pause of a replay, and of the animations in it.</summary>
    public void setPause()
    {
        if (main.getObject(storyController.ReplayContainer)?.Children is [var copy, ..])
        {
            copy.GetAllBelow<Animator>().ForEach(animator => animator.Speed = pause ? 1 : 0);
        }

        pause = !pause;
    }

    protected override void OnCreate() => ActivityRegistry?.AddScriptController(this);

    protected override void OnDestroy() => ActivityRegistry?.RemoveScriptController(this);

    protected override void OnUpdate()
    {
        var runs = !pause && script != null;
        if (runs)
        {
            executeAnimations();
            AdvanceQueue();
        }

        ActivityIndicator.OrNull()?.SetActive(runs && HasAction && main.selectedCamera != mainGameObject);
    }

    private static CameraActivityIndicator? ActivityRegistry => storyController.Monitor?.CameraActivityIndicator;

    private void executeAnimations()
    {
        // A step may replace the running list; the pass then goes on over the new one.
        for (var i = 0; i < actives.Count;)
        {
            var step = actives[i];
            if (!_execute(step) || !actives.Remove(step))
            {
                i++;
            }
        }
    }

    /// <summary>Advances a step by a frame and tells whether it is done. A faulty step is dropped, so that the scene goes on.</summary>
    private bool _execute(RunningStep step)
    {
        try
        {
            return DisableExecution || step.Advance();
        }
        catch (Exception fault)
        {
            Log.Exception(fault, $"{step.Actor.Path}: step \"{step.Kind}\"");
            return true;
        }
    }

    private void AdvanceQueue()
    {
        if (actives.Count > 0 || noActives.Count == 0)
        {
            actionInitOwn += myTime.deltaTime;
            return;
        }

        var entry = noActives[0];
        noActives.RemoveAt(0);
        (actionInitOwn, actionInitTime) = (0, Time.Now);
        Remember(entry);
        foreach (var step in entry["actions"] is JsonList group ? Passing(group) : [entry])
        {
            startAnimation(step);
        }
    }
}

/// <summary>The player of a camera's scenes.</summary>
public sealed class ScriptController : TemplateScriptController;

/// <summary>The player of the scenes that recur beside a camera's own.</summary>
public sealed class SecondaryScriptController : TemplateScriptController;
