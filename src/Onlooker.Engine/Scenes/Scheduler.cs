/*
 * Enlist offers a running component to the hook lists and, if it has not started, puts it among
 * those waiting for RunPendingStarts. Work given to AfterStarts runs once no component waits to
 * start, and work given to AtFrameEnd runs in FinishFrame. All state is static and lasts until
 * Reset clears it.
 */
namespace Onlooker.Engine;

/// <summary>Keeps the running components in order, a list per hook, and the work that waits for a point of the frame.</summary>
internal static class Scheduler
{
    /// <summary>
    /// Run indexes this by the hook's number, so the hooks up to FocusChanged must count up from 0
    /// without gaps.
    /// </summary>
    private static readonly HookList[] Lists =
        [.. Enum.GetValues<Hook>().Where(hook => hook <= Hook.FocusChanged).Select(hook => new HookList(hook))];
    private static readonly List<Component> Unstarted = [];
    private static readonly Queue<Action> AfterStartsWork = [];
    private static readonly Queue<Action> FrameEndWork = [];

    public static void Enlist(Component component)
    {
        if (!component.IsRunning)
        {
            return; // the lists drop it when they next meet it
        }

        if (!component.HasStarted)
        {
            Unstarted.Add(component);
        }

        foreach (var list in Lists)
        {
            list.Offer(component);
        }
    }

    public static void Run(Hook hook) => Lists[(int)hook].Run();

    public static void AfterStarts(Action work) => AfterStartsWork.Enqueue(work);

    public static void AtFrameEnd(Action work) => FrameEndWork.Enqueue(work);

    public static void RunPendingStarts()
    {
        // A Start may enlist more components, so rounds go on until none wait.
        while (Unstarted.Count > 0)
        {
            var batch = Unstarted.OrderBy(component => component.Kind.Rank).ToList();
            Unstarted.Clear();
            // The filter is evaluated just before each call, so a component stopped by an earlier
            // Start, or listed twice, is passed over.
            foreach (var component in batch.Where(component => component.IsRunning && !component.HasStarted))
            {
                component.HasStarted = true;
                component.Call(Hook.Start);
            }
        }

        Drain(AfterStartsWork);
    }

    public static void FinishFrame() => Drain(FrameEndWork);

    public static void Reset()
    {
        Array.ForEach(Lists, list => list.Clear());
        Unstarted.Clear();
        AfterStartsWork.Clear();
        FrameEndWork.Clear();
    }

    private static void Drain(Queue<Action> queue)
    {
        // Work queued by running work is done in the same drain.
        while (queue.TryDequeue(out var work))
        {
            work();
        }
    }
}
