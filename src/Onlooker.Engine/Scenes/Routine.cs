/*
 * Runs iterator methods step by step across frames. Start registers a routine in the shared list
 * and runs it to its first yield; ResumeAll then advances those whose current Wait is over, at
 * most one step a frame. Stopping only clears IsRunning, and ResumeAll drops the stopped ones
 * after its loop.
 */
namespace Onlooker.Engine;

/// <summary>What a routine yields: how long it rests. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly double _untilTime;
    private readonly double _untilRealTime;
    private readonly Func<bool>? _condition;

    private Wait(double untilTime = 0, double untilRealTime = 0, Func<bool>? condition = null) =>
        (_untilTime, _untilRealTime, _condition) = (untilTime, untilRealTime, condition);

    public static Wait NextFrame => default;

    /// <summary>
    /// Unset parts do not hold it up: a time of 0 has been reached, and a null condition is not
    /// false.
    /// </summary>
    internal bool IsOver => Time.ExactNow >= _untilTime && Time.ExactRealNow >= _untilRealTime && _condition?.Invoke() != false;

    /// <summary>Scaled seconds, which do not pass while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(untilTime: Time.ExactNow + seconds);

    /// <summary>
    /// The deadline is fixed when the Wait is made, so a stored one does not start afresh.
    /// </summary>
    public static Wait RealSeconds(float seconds) => new(untilRealTime: Time.ExactRealNow + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}

/// <summary>A sequence that spans frames, written as an iterator of <see cref="Wait"/>s and resumed after the updates.</summary>
public sealed class Routine
{
    private static readonly List<Routine> All = [];

    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private int _lastFrame = -1;

    /// <summary>
    /// GetEnumerator runs none of an iterator method's body. Until the first MoveNext its Current
    /// is a default Wait, which is over, so the first Resume enters the body.
    /// </summary>
    private Routine(Component owner, IEnumerable<Wait> steps) => (_owner, _steps) = (owner, steps.GetEnumerator());

    public bool IsRunning { get; private set; }

    public void Stop() => IsRunning = false;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps) { IsRunning = owner.Object.IsActive };
        if (!routine.IsRunning)
        {
            Log.Error($"A routine cannot start on the inactive object {owner.Object.Path}");
            return routine;
        }

        All.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void ResumeAll()
    {
        // Indexed because a routine may start others, which appends to All and would break a
        // foreach. Start has already stamped those with this frame, so they are not resumed twice.
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].IsRunning && All[i]._lastFrame != Time.Frame)
            {
                All[i].Resume();
            }
        }

        All.RemoveAll(routine => !routine.IsRunning);
    }

    internal static void StopAllOf(Component owner)
    {
        foreach (var routine in All)
        {
            routine.IsRunning &= routine._owner != owner;
        }
    }

    internal static void Reset() => All.Clear();

    private void Resume()
    {
        _lastFrame = Time.Frame;
        try
        {
            // A Wait's condition also runs inside the try, so a fault in it ends this routine
            // alone.
            if (_steps.Current.IsOver && !_steps.MoveNext())
            {
                Stop();
            }
        }
        catch (Exception fault)
        {
            Stop();
            Log.Exception(fault, $"{_owner.Object.Path}: a routine of {_owner.GetType().Name}");
        }
    }
}
