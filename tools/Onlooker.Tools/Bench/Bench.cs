using System.Diagnostics;
using SkiaSharp;

namespace Onlooker.Tools;

/// <summary>Frame times are given in copies, the time of one opaque full-screen copy in the same run, since machines differ.</summary>
internal sealed class Bench
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int Frames = 400;
    private const int TurnsBetweenDrawings = 25;
    private const string Copies = "copies";

    private readonly Texture _screen = new(Width, Height);
    private double _copy;

    public IEnumerable<Figure> Measure(bool withWholeGame)
    {
        // These two belong to the process, so nothing else may come before them.
        yield return StartUp();
        if (withWholeGame)
        {
            yield return PeakMemory();
        }

        _copy = CopyTime();
        Console.WriteLine($"One copy takes {_copy * 1000:0.00} ms");
        var withNine = BusiestFrameWith(cameras: 9);
        foreach (var figure in FullHouse(withNine))
        {
            yield return figure;
        }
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

    private static double CopyTime()
    {
        var format = new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var source = SKSurface.Create(format);
        using var target = SKSurface.Create(format);
        source.Canvas.Clear(SKColors.Teal);
        using var picture = source.Snapshot();
        return Times(() => target.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default))[Frames / 2];
    }

    private static void BeBusy(Player player)
    {
        player.Watch(0);
        player.Learn(main.instance.Monitor.Tiles[0].Story.getStoryData().Table("keywords")!.Keys.Take(8).ToArray());
        player.OpenDiary();
    }

    /// <summary>The frames on the way count as the time that a window would have shown them.</summary>
    private Figure StartUp()
    {
        using var player = Player.Launch(new Options { Overlays = [] });
        Runtime.Draw(_screen);
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds + Time.RealNow;
        return new Figure("Process start to the drawn title screen", seconds, 1.5, "s");
    }

    private Figure PeakMemory()
    {
        var turns = 0;
        new Playthrough { AfterTurn = _ => DrawIf(++turns % TurnsBetweenDrawings == 0) }.Run().ForEach(Console.Error.WriteLine);
        return new Figure("Peak memory over a drawn fifteen-day game", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, 400, "MB");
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

    private IEnumerable<Figure> FullHouse(double withNine)
    {
        using var player = Cheats.GameWithCameras(25, new Options());
        Console.WriteLine($"{main.totalCameras} cameras are running");
        yield return new Figure("Worst frame on opening a camera or window, or on a save", WorstOpening(player) / _copy, 80, Copies);

        BeBusy(player);
        var busy = Times(Frame);
        yield return new Figure("Busiest frame, median", busy[Frames / 2] / _copy, 12, Copies);
        yield return new Figure("Busiest frame, 99th percentile", busy[Frames * 99 / 100] / _copy, 25, Copies);
        yield return new Figure("Busiest frame with 25 cameras against 9", busy[Frames / 2] / withNine, 1.3, "times");
        yield return new Figure("A frame's logic alone", Times(() => Runtime.Step(1f / 60))[Frames / 2] / _copy, 0.4, Copies);
        yield return new Figure("Allocation in a steady frame", SteadyAllocation(), 1024, "bytes");

        player.Press(Key.Escape);
        player.Wait(1);
        player.GoToRoom();
        var blurred = Times(() =>
        {
            (SleepController.sleep, HealthController.health) = (0, 100);
            Frame();
        });
        yield return new Figure("The room under full tiredness blur", blurred[Frames / 2] / _copy, 25, Copies);
    }

    private double SteadyAllocation() => Enumerable.Range(0, Frames).Select(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }).Order().ElementAt(Frames / 2);

    private double WorstOpening(Player player)
    {
        var monitor = main.instance.Monitor;
        List<Action> openings =
        [
            .. Scene.FindAll<desktopButton>().Select(icon => (Action)(() => main.winManager.openApp(icon.type, icon.param))),
            main.winManager.closeApps,
            player.OpenMonitor,
            .. monitor.Tiles.Select(tile => (Action)tile.clicked),
            main.instance.ManualSave,
            monitor.camsSelectedCam.close,
        ];
        Frame();
        return openings.Max(open => Math.Max(Seconds(open + (Action)Frame), Enumerable.Range(0, 20).Max(_ => Seconds(Frame))));
    }
}
