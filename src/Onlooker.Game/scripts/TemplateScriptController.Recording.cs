/*
 * Keeps a history of the queue entries a script has started and hands the recent part of it to a
 * recorder. Each started entry goes through Remember, which copies it, files the copy in
 * originalQueue and passes that same copy to a bound recorder. When a recorder is bound mid-scene,
 * assignRecordingObject first feeds it that history, then the starting status and the steps
 * running now, so that later entries follow in order.
 */
namespace Onlooker.Game;

public abstract partial class TemplateScriptController
{
    private const string StatusKey = "originalGameObjectsPositions";
    private const string EndKey = "taskEnd";

    /// <summary>A recording begins with what ended this shortly before the button was pressed.</summary>
    private const float LeadInSeconds = 3;

    /// <summary>A recording made now proves the scene's point.</summary>
    public bool isVideoCorrect;

    /// <summary>A recording made now with night vision does.</summary>
    public bool isVideoCorrectNight;

    /// <summary>A copy of each entry started since the script began.</summary>
    private readonly List<JsonTable> originalQueue = [];

    public recObject? recordingObject { get; private set; }

    public void assignRecordingObject(recObject recorder)
    {
        recordingObject = recorder;
        // The newest entry is skipped because its end is stamped only when the next one arrives;
        // the running steps are handed over below instead. The backward walk stops at the first
        // entry outside the lead-in, and the second Reverse restores playing order.
        foreach (var entry in originalQueue.SkipLast(1).Reverse().TakeWhile(BelongsToLeadIn).Reverse())
        {
            recorder.endActionCallback(entry);
        }

        InternalVars.CopyTo(recorder.InternalVars, 0);
        // Must come before the running steps are handed over, so that a first action found here is
        // from the lead-in and carries the status taken as it started.
        recorder.fillInitStatus(recorder.getFirstAction()?.List(StatusKey) ?? getGameObjectStatus());
        recorder.endActionCallback(getCurrentEvents() ?? new JsonTable { [StatusKey] = getGameObjectStatus() });
        if (isVideoCorrect)
        {
            recorder.setValid();
        }

        if (isVideoCorrectNight)
        {
            recorder.setValidNight();
        }
    }

    public void unbindRecordingObject() => recordingObject = null;

    /// <summary>How each object of the camera stands now, for a replay to start from.</summary>
    public JsonList getGameObjectStatus() => [.. Object.Children.Select(StatusOf)];

    private JsonTable? getCurrentEvents() =>
        script == null ? null
        : actives is [var only] ? only.Data
        : new JsonTable { ["actions"] = new JsonList(actives.Select(step => step.Data)) };

    /// <summary>
    /// At time 10 an entry that ended at 8 counts and one that ended at 5 does not, but a "setin"
    /// entry counts whatever its age.
    /// </summary>
    private static bool BelongsToLeadIn(JsonTable entry) =>
        myTime.time - entry.Float(EndKey) <= LeadInSeconds || entry["action"] is "setin";

    private void Remember(JsonTable entry)
    {
        var copy = entry["actions"] is JsonList group
            ? new JsonTable { ["actions"] = new JsonList(group.Tables.Select(step => new JsonTable(step))) }
            : new JsonTable(entry);
        addToOriginalQueue(copy);
        recordingObject?.endActionCallback(copy);
    }

    private void addToOriginalQueue(JsonTable copy)
    {
        if (!sc.recordable || IsFastForward)
        {
            return;
        }

        // One entry ends when the next starts; with an empty list there is nothing to stamp.
        originalQueue.LastOrDefault()?[EndKey] = myTime.time;
        copy[StatusKey] = getGameObjectStatus();
        originalQueue.Add(copy);
    }

    private static JsonTable StatusOf(SceneObject actor)
    {
        var status = new JsonTable
        {
            ["id"] = actor.Name,
            ["position"] = new JsonTable(JSONUtils.Vector3ToHashtable(actor.LocalPosition)) { ["rotation"] = actor.LocalAngles.Y },
            ["active"] = actor.TryGet<Renderer>()?.Enabled ?? true,
            ["goActive"] = actor.IsActive,
        };
        if (actor.TryGet<animationInterface>() is { } animation)
        {
            status["animationName"] = animation.getAnimationName();
            status["animationSpeed"] = animation.getAnimationSpeed();
            status["animationTime"] = animation.Progress;
        }

        if (actor.TryGet<locationText>() is { } located)
        {
            status["locationTextId"] = located.getId();
        }

        return status;
    }
}
