namespace Onlooker.Game;

public abstract partial class TemplateScriptController
{
    private const int MaxNesting = 16;

    private static readonly string[] InterruptibleWaits = ["waitToVar", "waitToNotVar", "waitToTime"];

    /// <summary>Takes a point of the camera's picture, in pixels from its bottom left, to the camera object's space.</summary>
    public static Vector2 calculatePosition(Vector2 pixels) => (pixels - main.CameraCell / 2) / storyCameraInterface.PixelsPerUnit;

    /// <summary>
    /// Puts steps in front of the running script. A wait for a variable or an hour gives way, and starts again after them.
    /// </summary>
    public void insertActions(JsonList steps)
    {
        if (script == null)
        {
            Play(steps);
            return;
        }

        var inserted = processActionsQueue(steps);
        if (actives is [var waiting, ..] && InterruptibleWaits.Contains(waiting.Kind))
        {
            actives = [];
            noActives = [.. inserted, waiting.Data, .. noActives];
            return;
        }

        var instant = noActives.FindAll(entry => entry.Is("instant"));
        noActives = [.. inserted, .. noActives.Where(entry => !entry.Is("instant"))];
        instant.ForEach(startAnimation);
    }

    /// <summary>The steps whose conditions hold, with predefined actions spelt out.</summary>
    private List<JsonTable> processActionsQueue(JsonList steps, int depth = 0)
    {
        var kept = Passing(steps);
        if (!kept.Exists(IsPredefinedAction))
        {
            return kept;
        }

        if (depth == MaxNesting)
        {
            Log.Error($"A predefined action of {sc.getStoryId()} contains itself");
            return [];
        }

        return processActionsQueue([.. kept.SelectMany(entry => IsPredefinedAction(entry) ? StepsOf(entry) : [entry])], depth + 1);
    }

    private List<JsonTable> Passing(JsonList steps) => [.. main.instance.processConditions(steps, sc)?.Tables ?? []];

    private static bool IsPredefinedAction(JsonTable entry) => entry["action"] is "predefinedAction";

    private List<JsonTable> StepsOf(JsonTable use)
    {
        var steps = sc.getStoryData().Table("script")?.Table("predefinedActions")?.List(use["name"].ToText())?.Tables.ToList() ?? [];
        if (!use.Is("param1"))
        {
            return steps;
        }

        // Copies, so that two uses in one script each keep their own parameter.
        steps.ForEach(step => step["param1"] = use["param1"]);
        return steps.ConvertAll(step => new JsonTable(step));
    }

    private void startAnimation(JsonTable step)
    {
        if (step["action"] is not string kind)
        {
            Log.Error("Invalid step for startAnimation. Will be skipped");
            return;
        }

        if (kind == "blinkLed")
        {
            sc.collectData(); // a save during the action resumes from this last quiet moment
        }

        if (kind == "comment" || step["id"] is not string id)
        {
            return;
        }

        step["id"] = id.Replace('>', '/').Trim();
        var name = ObjectNameOf(step);
        if (Object.Child(name) is not { } actor)
        {
            Log.Info($"ERROR anim not found. id:{name} ({Name}) LONG:{Object.Path}/{name} Action:{kind}");
            return;
        }

        animationInterface.Of(actor);
        actives.Add(new RunningStep(this, step, actor));
    }
}
