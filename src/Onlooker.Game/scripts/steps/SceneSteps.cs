/*
 * Turns the name of a scene step into the code that plays it, together with the keys it reads.
 * RunningStep.Advance looks its Kind up in Kinds, calls Run once, and then moves the resulting
 * sequence on by one element per call until it ends. Two helpers build the entries: Lasting wraps
 * a sequence that yields while the step goes on, and AtOnce wraps an action that is over in the
 * call that starts it. The table keeps no progress of a run; that lives in the sequence, the
 * RunningStep, its data and the player.
 */
namespace Onlooker.Game;

/// <summary>What a kind of step does, yielding once for each frame that it goes on, and the keys that it reads.</summary>
public sealed record StepKind(Func<RunningStep, IEnumerable<Wait>> Run, string[] Required, string[] Optional);

/// <summary>The vocabulary of scene scripts.</summary>
public static class SceneSteps
{
    /// <summary>
    /// Names match exactly, case included, and one that is missing here makes Advance report the
    /// step done without doing anything. The waits pass While the condition for going on, so
    /// "waitToVar" negates its test and "waitToNotVar" does not. "waitToTime" drops the fraction: a
    /// time of 7.5 becomes 7 and the wait ends once main.hour is 7 or more. The plain
    /// "setInternalVar" has index 0, so "setInternalVar3" writes index 2.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, StepKind> Kinds = new Dictionary<string, StepKind>
    {
        ["enable"] = AtOnce(LookSteps.Enable),
        ["disable"] = AtOnce(LookSteps.Disable),
        ["fullEnable"] = AtOnce(LookSteps.FullEnable),
        ["fullDisable"] = AtOnce(step => step.Actor.SetActive(false)),
        ["changeAlpha"] = Lasting(LookSteps.ChangeAlpha, "q time"),
        ["animation"] = Lasting(LookSteps.Animate, "animation", "flip waitFinish loop"),
        ["pauseAnimation"] = AtOnce(LookSteps.TogglePause),
        ["pauseAnimationStep"] = Lasting(LookSteps.PauseAfterLoop, optional: "loopTime"),
        ["say"] = Lasting(SpeechStep.Say, "text", "anchor subanimation endanimation"),

        ["setin"] = AtOnce(MotionSteps.SetIn, "position"),
        ["setz"] = AtOnce(step => step.Actor.LocalZ = step.Number("z"), "z"),
        ["flip"] = AtOnce(step => step.Face(step.Data["direction"]), "direction"),
        ["move"] = Lasting(MotionSteps.Move, "position",
            "time speed positionXThreshold positionYThreshold flip subanimation endAnimation endFlip "
            + "movementType yDivisor scaleInit scaleEnd"),
        ["scroll"] = Lasting(MotionSteps.Scroll, "position endPosition"),

        ["wait"] = Lasting(WaitSteps.Pause, optional: "time waitVar waitNotVar waitRandom waitToHour"),
        ["waitToVar"] = Lasting(step => WaitSteps.While(() => !WaitSteps.IsStoryVarSet(step)), "name"),
        ["waitToNotVar"] = Lasting(step => WaitSteps.While(() => WaitSteps.IsStoryVarSet(step)), "name"),
        ["waitToTime"] = Lasting(step => WaitSteps.While(() => (int)step.Number("time") > main.hour), "time"),

        ["setVar"] = AtOnce(StorySteps.SetVar, "name value"),
        ["setInternalVar"] = AtOnce(step => StorySteps.SetInternalVar(step, 0), "value", "roundRobin notRepeatSeconds"),
        ["setInternalVar2"] = AtOnce(step => StorySteps.SetInternalVar(step, 1), "value", "notRepeatSeconds"),
        ["setInternalVar3"] = AtOnce(step => StorySteps.SetInternalVar(step, 2), "value", "notRepeatSeconds"),
        ["setInternalVar4"] = AtOnce(step => StorySteps.SetInternalVar(step, 3), "value", "notRepeatSeconds"),
        ["triggerEvents"] = AtOnce(step => step.Story.executeGenericEvents(step.Text("events")), "events"),
        ["changeItemId"] = AtOnce(StorySteps.ChangeItemId, "newId"),
        ["log"] = AtOnce(step => Log.Info(step.Text("string")), "string"),

        ["blinkLed"] = AtOnce(CameraSteps.BlinkLed, optional: "fixed"),
        ["stopLed"] = AtOnce(step => step.Player.action = step.Player.actionStatic = false),
        ["setValidVideo"] = AtOnce(CameraSteps.SetValidVideo, optional: "night"),
        ["unsetValidVideo"] = AtOnce(step => step.Player.isVideoCorrect = step.Player.isVideoCorrectNight = false),
        ["pauseCamera"] = AtOnce(step => step.Story.pauseCamera()),
        ["showEndCamera"] = AtOnce(step => step.Story.showEndCamera((int)step.Number("camera")), optional: "camera"),
        ["activateCorrectionColor"] = AtOnce(CameraSteps.StartColours),
        ["disableCorrectionColor"] = AtOnce(CameraSteps.StopColours),

        ["emptyQueue"] = AtOnce(step => step.Player.emptyQueue()),
        ["stop"] = AtOnce(step => step.Player.DropQueuedSteps()),

        // Only reached inside a group, where it is not expanded.
        ["predefinedAction"] = AtOnce(step => Log.Info($"predefinedName {step.Text("name")}"), "name"),
    };

    /// <summary>
    /// Key lists are written as one text with spaces between the keys; Advance uses only Run and
    /// does not check them.
    /// </summary>
    private static StepKind Lasting(Func<RunningStep, IEnumerable<Wait>> run, string required = "", string optional = "") =>
        new(run, Words(required), Words(optional));

    /// <summary>
    /// The action runs as soon as Run is called, and the empty sequence then makes the first
    /// MoveNext false, so Advance returns true in that same call.
    /// </summary>
    private static StepKind AtOnce(Action<RunningStep> act, string required = "", string optional = "") => Lasting(step =>
    {
        act(step);
        return [];
    }, required, optional);

    /// <summary>
    /// Dropping empty entries makes the default "" an empty array instead of an array with one
    /// empty key.
    /// </summary>
    private static string[] Words(string keys) => keys.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
