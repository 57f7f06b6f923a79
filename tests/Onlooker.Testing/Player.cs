using System.Runtime.CompilerServices;

namespace Onlooker.Testing;

/// <summary>What the test player says when the game does not do what it should.</summary>
public class PlayException(string message) : Exception(message);

/// <summary>The game has logged an exception.</summary>
public sealed class GameFaultException(string message) : PlayException(message);

/// <summary>Runs the game on the headless host, frame by frame, and fails as soon as an exception is logged.</summary>
public sealed partial class Player : IDisposable
{
    private readonly GameSetup _setup;
    private int _entriesChecked;

    private Player(Options? options, GameSetup setup)
    {
        options ??= new Options();
        (Host, _setup) = (new HeadlessHost(options), setup);
        Engine.Log.Written += Log.Add;
        Boot();
        Preferences.Set("lang", options.Language);
        Preferences.Set("tutorialEnabled", options.Tutorial ? 1 : 0);
        Preferences.Set("difficultMode", options.Easy ? "easy" : "hard");
    }

    public HeadlessHost Host { get; }

    /// <summary>The real seconds that a frame lasts.</summary>
    public float FrameTime { get; set; } = 1f / 60;

    public List<LogEntry> Log { get; } = [];

    public IEnumerable<string> Errors => Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    /// <summary>Runs after every frame.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>An engine without a scene, which also knows the component classes of the calling test.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Player Empty(Options? options = null) =>
        new(options, GameDefinition.Setup with
        {
            Assemblies = [.. GameDefinition.Setup.Assemblies, System.Reflection.Assembly.GetCallingAssembly()],
        });

    /// <summary>The game as a player starts it, at the title screen.</summary>
    public static Player Launch(Options? options = null) => Start(options, player => player.ReachTitle());

    /// <summary>A new game, past its introduction, on the desk at nine.</summary>
    public static Player NewGame(Options? options = null) => Start(options, player =>
    {
        player.Enter("MainScene");
        player.PassIntroduction();
    });

    /// <summary>Quits, and starts again with the same data folder.</summary>
    public void Relaunch()
    {
        Boot();
        ReachTitle();
    }

    /// <summary>
    /// Quits, starts again and loads a day without going through the menu: by default the latest. With <paramref name="resume"/>
    /// it also dismisses the summary and the newspaper that greet a loaded game.
    /// </summary>
    public void Reload(int? dayIndex = null, bool resume = true)
    {
        Boot();
        Preferences.Set("dayToLoad", dayIndex ?? int.MaxValue);
        Enter("MainScene");
        if (resume)
        {
            BeginDay();
        }
    }

    /// <summary>Saves in mid-day, and lets the game hear at once how the writing went, as it would some frames later.</summary>
    public void Save()
    {
        main.instance.ManualSave();
        FileWork.Deliver(all: true);
    }

    /// <summary>Saves in mid-day and loads that save.</summary>
    public void SaveAndReload(bool resume = true)
    {
        Save();
        if (main.Require("errorSaving").X == 0)
        {
            throw new PlayException("Saving failed: " + string.Join('\n', Log.TakeLast(2)));
        }

        Reload(resume: resume);
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Enter(string scene)
    {
        Scene.Load(scene);
        Step(2);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(FrameTime);
            FailOnException();
            AfterFrame?.Invoke();
        }
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <param name="seconds">The real seconds after which the wait fails.</param>
    public void WaitUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > seconds)
            {
                throw new PlayException(
                    $"Waited {seconds} s in vain for {what} (day {main.day}, {main.hour}:{main.minutes:00}, scale {Time.Scale})");
            }

            Step();
        }
    }

    /// <summary>
    /// Starts the random source again from the game's seed, so that what comes next draws the same values however many frames the
    /// way here took, which in another language may be more.
    /// </summary>
    public void DrawAfresh() => Rng.Seed(Host.Seed);

    /// <summary>Draws the screen.</summary>
    public Texture Look(int width = 1280, int height = 720)
    {
        var screen = new Texture(width, height);
        Runtime.Draw(screen);
        FailOnException();
        return screen;
    }

    public void Screenshot(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Look().ToPng());
    }

    /// <summary>Takes the exceptions that have been logged, for a test that expects some.</summary>
    public List<string> TakeExceptions()
    {
        var taken = Log.Skip(_entriesChecked).Where(entry => entry.Level == LogLevel.Exception).Select(entry => entry.Message).ToList();
        _entriesChecked = Log.Count;
        return taken;
    }

    public void Dispose()
    {
        Runtime.Stop();
        Engine.Log.Written -= Log.Add;
        Host.Dispose();
    }

    private static Player Start(Options? options, Action<Player> begin)
    {
        var player = new Player(options, GameDefinition.Setup);
        try
        {
            begin(player);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    private void Boot()
    {
        Runtime.Stop();
        StaticState.Reset();
        Runtime.Start(Host, _setup with { FirstScene = null });
    }

    private void ReachTitle()
    {
        Enter(_setup.FirstScene!);
        WaitUntil(() => Scene.Name == "StartScene");
        Step();
    }

    private void FailOnException()
    {
        if (_entriesChecked < Log.Count && TakeExceptions() is [_, ..] exceptions)
        {
            throw new GameFaultException(string.Join("\n\n", exceptions.Take(5)));
        }
    }
}
