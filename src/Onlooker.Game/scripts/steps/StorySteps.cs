/*
 * Writes a scene's decisions into the game's variables, the player's InternalVars and the actor's
 * item, filling internal variables into names and ids first.
 */
namespace Onlooker.Game;

/// <summary>The steps that change what the story knows.</summary>
internal static class StorySteps
{
    public static void SetVar(RunningStep step)
    {
        if (!step.Player.IsReplay)
        {
            var name = $"{step.Story.getStoryId()}_{step.Player.FillInternalVars(step.Text("name"))}";
            // Both "unset" and a value that is not a string pass null as the new value.
            main.instance.setVar(name, step.Data["value"] is string value and not "unset" ? value : null);
        }
    }

    public static void SetInternalVar(RunningStep step, int index)
    {
        // A replay keeps the first variable as it was recorded.
        if (index == 0 && step.Player.IsReplay)
        {
            return;
        }

        var value = step.Data["value"] is JsonList choices ? Draw(step, index, [.. choices.Texts]) : step.Data["value"] as string;
        step.Player.InternalVars[index] = value;
        step.Story.setInternalVar(index, value);
    }

    public static void ChangeItemId(RunningStep step) =>
        step.Actor.TryGet<StoryItemInterface>()?.StandFor(step.Player.FillInternalVars(step.Text("newId")));

    /// <summary>
    /// An empty list keeps the present value. For index 0 the mere presence of "roundRobin", even
    /// as false, selects drawing in turn; other indexes draw at random.
    /// </summary>
    private static string? Draw(RunningStep step, int index, List<string> choices) =>
        choices.Count == 0 ? step.Player.InternalVars[index]
        : index == 0 && step.Data["roundRobin"] != null ? step.Player.DrawInTurn(choices)
        : step.Player.DrawAtRandom(index, choices, step.Number("notRepeatSeconds"));
}
