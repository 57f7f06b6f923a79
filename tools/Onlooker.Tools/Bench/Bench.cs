using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Onlooker.Tools;

/// <summary>
/// Frame times are given in copies, the time of one opaque full-screen copy, since machines differ. Copies are timed in turns with
/// the frames, since a shared machine's speed drifts while it runs.
/// </summary>
internal sealed class Bench : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int Frames = 400;
    private const int TurnsBetweenDrawings = 25;
    private const int FramesATurn = 40;
    private const int RatioTurns = 5;
    private const int Starts = 5;

    /// <summary>The frames after an opening that count towards it: a view may be made over several.</summary>
    private const int FramesAnOpening = 20;

    /// <summary>Long enough for the drawing threads to stop looking for work, which would slow the copies.</summary>
    private const int QuietMilliseconds = 20;
    private const string Copies = "copies";

    private readonly Texture _screen = new(Width, Height);

    /// <summary>Made once memory has been measured, so that the game's peak leaves out the bench's own pixels.</summary>
    private Copier? _copier;

    public void Dispose() => _copier?.Dispose();

    public IEnumerable<Figure> Measure(bool withWholeGame)
    {
        yield return StartUp();

        // The peak belongs to this process, so nothing else may come before it here.
        if (withWholeGame)
        {
            yield return PeakMemory();
        }

        Console.WriteLine($"One copy takes {Times(Copy)[Frames / 2] * 1000:0.00} ms");
        foreach (var figure in FullHouse())
        {
            yield return figure;
        }

        yield return new Figure("Busiest frame with 25 cameras against 9", TwentyFiveAgainstNine(), 1.3, "times");
    }

    /// <summary>
    /// Games with 9 and with 25 cameras take turns, since the machine's speed drifts more than the two differ. A ratio of frame times
    /// needs no unit, and dividing each by copies would add their spread, which is wider here than the frames' own.
    /// </summary>
    private double TwentyFiveAgainstNine()
    {
        var (nine, twentyFive) = (0.0, 0.0);
        for (var turn = 0; turn < RatioTurns; turn++)
        {
            nine += BusiestFrameWith(cameras: 9);
            twentyFive += BusiestFrameWith(cameras: 25);
        }

        return twentyFive / nine;
    }

    private static double Seconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The times of many runs, shortest first, after as many to warm up.</summary>
    private static double[] Times(Action work) =>
        [.. Enumerable.Range(0, 2 * Frames).Select(_ => Seconds(work)).ToList().Skip(Frames).Order()];

    /// <summary>
    /// The times of many runs in copies, shortest first, after as many to warm up. Runs of the work take turns with runs of copies,
    /// so that both meet the machine in the same mood.
    /// </summary>
    private double[] InCopies(Action work)
    {
        var (works, copies) = (new List<double>(), new List<double>());
        for (var turn = 0; turn < 2 * Frames / FramesATurn; turn++)
        {
            works.AddRange(Enumerable.Range(0, FramesATurn).Select(_ => Seconds(work)).ToList());
            Thread.Sleep(QuietMilliseconds);
            copies.AddRange(Enumerable.Range(0, FramesATurn).Select(_ => Seconds(Copy)).ToList());
        }

        var copy = copies.Skip(Frames).Order().ElementAt(Frames / 2);
        return [.. works.Skip(Frames).Select(time => time / copy).Order()];
    }

    private void Copy() => (_copier ??= new Copier()).Copy();

    private static void BeBusy(Player player)
    {
        player.Watch(0);
        player.Learn(main.instance.Monitor.Tiles[0].Story.getStoryData().Table("keywords")!.Keys.Take(8).ToArray());
        player.OpenDiary();
    }

    /// <summary>
    /// The median start of a few processes of their own, since one start varies by a third here. As the game does, each writes down
    /// the code that it compiled, for the next to compile ahead on other cores: the first start after a build goes without.
    /// </summary>
    private static Figure StartUp()
    {
        var seconds = Enumerable.Range(0, Starts).Select(_ => StartApart()).Order().ToList();
        Console.WriteLine($"The starts took {string.Join(", ", seconds.Select(start => $"{start:0.00}"))} s");
        return new Figure("Process start to the drawn title screen", seconds[Starts / 2], 1.5, "s");
    }

    private static double StartApart()
    {
        using var start = ThisTool.Start("bench-start-up");
        var output = start.StandardOutput.ReadToEnd();
        start.WaitForExit();
        return start.ExitCode == 0 && double.TryParse(output, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : throw new InvalidOperationException($"A start failed with {start.ExitCode}: {output}");
    }

    /// <summary>
    /// The seconds from the start of this process to the title screen drawn at full size. The frames on the way count as the time that
    /// a window would have shown them.
    /// </summary>
    public static double TimeThisStart()
    {
        var screen = new Texture(Width, Height);
        using var player = Player.Launch(new Options { Overlays = [] });
        Runtime.Draw(screen);
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds + Time.RealNow;
    }

    private Figure PeakMemory()
    {
        var turns = 0;
        new Playthrough { AfterTurn = _ => DrawIf(++turns % TurnsBetweenDrawings == 0) }.Run().ForEach(Console.Error.WriteLine);
        return new Figure("Peak memory over a drawn fifteen-day game", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, 380, "MB");
    }

    private void DrawIf(bool isDue)
    {
        if (isDue)
        {
            Runtime.Draw(_screen);
        }
    }

    private void Frame()
    {
        Runtime.Step(1f / 60);
        Runtime.Draw(_screen);
    }

    private double BusiestFrameWith(int cameras)
    {
        using var player = Cheats.GameWithCameras(cameras, new Options());
        BeBusy(player);
        return Times(Frame)[Frames / 2];
    }

    private IEnumerable<Figure> FullHouse()
    {
        using var player = Cheats.GameWithCameras(25, new Options());
        Console.WriteLine($"{main.totalCameras} cameras are running");
        yield return new Figure("Worst frame on opening a camera or window, or on a save", WorstOpening(player), 80, Copies);

        BeBusy(player);
        var busy = InCopies(Frame);
        yield return new Figure("Busiest frame, median", busy[Frames / 2], 12, Copies);
        yield return new Figure("Busiest frame, 99th percentile", busy[Frames * 99 / 100], 25, Copies);
        yield return new Figure("A frame's logic alone", InCopies(() => Runtime.Step(1f / 60))[Frames / 2], 0.4, Copies);
        yield return new Figure("Allocation in a steady frame", SteadyAllocation(), 1024, "bytes");

        player.Press(Key.Escape);
        player.Wait(1);
        player.GoToRoom();
        var blurred = InCopies(() =>
        {
            (SleepController.sleep, HealthController.health) = (0, 100);
            Frame();
        });
        yield return new Figure("The room under full tiredness blur", blurred[Frames / 2], 25, Copies);
    }

    private double SteadyAllocation() => Enumerable.Range(0, Frames).Select(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }).Order().ElementAt(Frames / 2);

    /// <summary>
    /// Each opening happens once, between two turns of copies that time it in the machine's mood of the moment, since the openings
    /// take longer than that mood lasts. The worst one is named.
    /// </summary>
    private double WorstOpening(Player player)
    {
        var monitor = main.instance.Monitor;
        List<(string Name, Action Open)> openings =
        [
            .. Scene.FindAll<desktopButton>()
                .Select(icon => ($"the {icon.type} window", (Action)(() => main.winManager.openApp(icon.type, icon.param)))),
            ("closing the windows", main.winManager.closeApps),
            ("the monitor", player.OpenMonitor),
            .. monitor.Tiles.Select((tile, index) => ($"camera {index + 1}", (Action)tile.clicked)),
            ("a save", main.instance.ManualSave),
            ("closing the camera", monitor.camsSelectedCam.close),
        ];
        _ = Times(Copy);
        Frame();
        var (worst, name) = openings.Select(opening =>
        {
            var before = CopiesNow();
            var frames = Math.Max(Seconds(opening.Open + Frame), Enumerable.Range(0, FramesAnOpening).Max(_ => Seconds(Frame)));
            return (frames / before.Concat(CopiesNow()).Order().ElementAt(FramesATurn), opening.Name);
        }).Max();
        Console.WriteLine($"The worst opening is {name}");
        return worst;
    }

    /// <summary>A turn of copies, once the drawing threads have gone quiet.</summary>
    private List<double> CopiesNow()
    {
        Thread.Sleep(QuietMilliseconds);
        return [.. Enumerable.Range(0, FramesATurn).Select(_ => Seconds(Copy))];
    }

    /// <summary>The unit of time: one opaque full-screen image drawn onto another.</summary>
    private sealed class Copier : IDisposable
    {
        private static readonly SKImageInfo Format = new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);

        private readonly SKSurface _source = SKSurface.Create(Format);
        private readonly SKSurface _target = SKSurface.Create(Format);
        private readonly SKImage _copied;

        public Copier()
        {
            _source.Canvas.Clear(SKColors.Teal);
            _copied = _source.Snapshot();
        }

        public void Copy() => _target.Canvas.DrawImage(_copied, 0, 0, SKSamplingOptions.Default);

        public void Dispose()
        {
            _copied.Dispose();
            _source.Dispose();
            _target.Dispose();
        }
    }
}
