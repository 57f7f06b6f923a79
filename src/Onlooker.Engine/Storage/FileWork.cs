namespace Onlooker.Engine;

/// <summary>
/// Work on the data folder that goes on beside the frames, one piece after another, so that no frame waits for the disk. Any other
/// use of the folder waits for the work begun before it. How a piece ended, and what it logged, reach the game a fixed number of
/// frames after the one that began it, however fast the disk is, so that the game goes the same way every time.
/// </summary>
public static class FileWork
{
    /// <summary>Half a second at full speed: a slow disk's time for a save, before a frame waits for it.</summary>
    internal const int FramesToFinish = 30;

    private static readonly Queue<Piece> Begun = [];
    private static Task s_last = Task.CompletedTask;

    [ThreadStatic]
    private static Piece? t_running;

    /// <summary>Runs <paramref name="work"/> after the pieces begun before it; <paramref name="then"/> gets its failure, or null.</summary>
    public static void Start(Action work, Action<Exception?> then)
    {
        var piece = new Piece(work, then, Time.Frame + FramesToFinish);
        Begun.Enqueue(piece);
        piece.Done = s_last =
            s_last.ContinueWith(_ => piece.Run(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Hands on the outcomes that are due, or <paramref name="all"/> of them, waiting for the work if need be.</summary>
    internal static void Deliver(bool all = false)
    {
        while (Begun.TryPeek(out var piece) && (all || piece.DueFrame <= Time.Frame))
        {
            piece.Done.Wait();
            Begun.Dequeue();
            piece.Log.ForEach(Log.Write);
            try
            {
                piece.Then(piece.Failure);
            }
            catch (Exception fault)
            {
                Log.Exception(fault, "After writing to the data folder");
            }
        }
    }

    /// <summary>Waits for the work begun so far, unless this is that work.</summary>
    internal static void WaitUntilIdle()
    {
        if (t_running == null)
        {
            s_last.Wait();
        }
    }

    /// <summary>What the running piece logs waits for its outcome, since those who listen expect the game's thread.</summary>
    internal static bool Holds(LogEntry entry)
    {
        t_running?.Log.Add(entry);
        return t_running != null;
    }

    private sealed class Piece(Action work, Action<Exception?> then, int dueFrame)
    {
        public Action<Exception?> Then => then;

        public int DueFrame => dueFrame;

        public Task Done { get; set; } = Task.CompletedTask;

        public List<LogEntry> Log { get; } = [];

        public Exception? Failure { get; private set; }

        public void Run()
        {
            t_running = this;
            try
            {
                work();
            }
            catch (Exception fault)
            {
                Failure = fault;
            }
            finally
            {
                t_running = null;
            }
        }
    }
}
