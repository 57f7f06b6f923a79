using System.Diagnostics;

namespace Onlooker.Engine;

/// <summary>
/// Threads that share out the bands of a picture, with the calling thread taking its share. A frame hands them work twice or
/// more, so they wait for it rather than being started each time, and handing it over allocates nothing.
/// </summary>
internal static class Workers
{
    private const int LookoutMicroseconds = 200;

    private static readonly int Helpers = Math.Clamp(Environment.ProcessorCount - 1, 0, 15);
    private static readonly SemaphoreSlim Wanted = new(0);
    private static readonly CountdownEvent Finished = new(0);
    private static readonly Lock Starting = new();

    private static Action<int>? s_work;
    private static int s_count;
    private static int s_next;
    private static Exception? s_fault;
    private static bool s_areStarted;
    private static bool s_isBusy;

    /// <summary>Calls <paramref name="work"/> once for each index below <paramref name="count"/>, in no particular order.</summary>
    public static void Run(int count, Action<int> work)
    {
        var helpers = Math.Min(Helpers, count - 1);
        if (helpers <= 0 || s_isBusy)
        {
            // Work handed over by work, or from another thread meanwhile, is done where it is asked for.
            for (var i = 0; i < count; i++)
            {
                work(i);
            }

            return;
        }

        StartOnce();
        (s_isBusy, s_work, s_count, s_next, s_fault) = (true, work, count, 0, null);
        Finished.Reset(helpers);
        Wanted.Release(helpers);
        ShareCatching();
        Finished.Wait();
        (s_isBusy, s_work) = (false, null);
        if (s_fault is { } fault)
        {
            throw new AggregateException(fault);
        }
    }

    private static void StartOnce()
    {
        lock (Starting)
        {
            for (var i = 0; !s_areStarted && i < Helpers; i++)
            {
                new Thread(Help) { IsBackground = true, Name = $"Drawing {i + 1}" }.Start();
            }

            s_areStarted = true;
        }
    }

    private static void Help()
    {
        while (true)
        {
            AwaitWork();
            ShareCatching();
            Finished.Signal();
        }
    }

    /// <summary>
    /// Work comes in bursts, a frame's cameras one after another, and waking a sleeping thread takes longer than many a piece of
    /// work. So a helper looks out for more for a moment before it sleeps.
    /// </summary>
    private static void AwaitWork()
    {
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency * LookoutMicroseconds / 1_000_000;
        var spinner = default(SpinWait);
        while (!Wanted.Wait(0))
        {
            if (Stopwatch.GetTimestamp() > until)
            {
                Wanted.Wait();
                return;
            }

            spinner.SpinOnce(sleep1Threshold: -1);
        }
    }

    private static void ShareCatching()
    {
        try
        {
            Share();
        }
        catch (Exception fault)
        {
            s_fault = fault;
        }
    }

    private static void Share()
    {
        int index;
        while ((index = Interlocked.Increment(ref s_next) - 1) < s_count)
        {
            s_work!(index);
        }
    }
}
