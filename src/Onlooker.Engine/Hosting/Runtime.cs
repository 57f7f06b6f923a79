using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>The engine as its host sees it. One game runs in a process at a time.</summary>
public static class Runtime
{
    public static void Start(IHost host, GameSetup game)
    {
        Stop();
        SKGraphics.Init(); // without it Skia does not use the processor's wider instructions
        App.Attach(host);
        Resources.Open(host.ContentFolders);
        DataFolder.Open(host.DataFolder);
        Preferences.Open();
        Rng.Seed(host.Seed);
        Mixer.Reset();
        Declare(game);
        if (game.FirstScene != null)
        {
            Scene.Load(game.FirstScene);
            Scene.AdvanceLoading();
        }
    }

    /// <summary>Runs the logic of one frame that lasts <paramref name="realSeconds"/>.</summary>
    public static void Step(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        FileWork.Deliver();
        Input.BeginFrame();
        Gui.BeginFrame();
        PointerMessages.Send();
        Scheduler.RunPendingStarts();
        while (Time.TakeFixedStep())
        {
            Scheduler.Run(Hook.FixedStep);
        }

        Scheduler.Run(Hook.Update);
        Routine.ResumeAll();
        Scheduler.RunPendingStarts(); // so that nothing is drawn before it has started
        Scheduler.Run(Hook.Animate);
        Scheduler.Run(Hook.LateUpdate);
        Scheduler.FinishFrame();
        Mixer.Advance(realSeconds);
        Scene.AdvanceLoading();
    }

    /// <summary>Draws what the main camera sees. Drawing changes nothing in the game, so a host may skip it.</summary>
    public static void Draw(Texture screen)
    {
        SpriteLayer.RecordLoaded();
        if (Camera.Main is { } camera)
        {
            camera.DrawInto(screen);
        }
        else
        {
            screen.Clear(Color.Black);
        }

        Gui.DrawInto(screen);
        Camera.ReadyUndrawn();
        RasterCache.Trim();
    }

    public static void NotifyFocusChanged() => Scheduler.Run(Hook.FocusChanged);

    /// <summary>Lets the data folder's work end before the process does, so that quitting loses no save.</summary>
    public static void Exit() => FileWork.Deliver(all: true);

    /// <summary>Destroys every object, so that each has its last word, and forgets the run.</summary>
    public static void Stop()
    {
        Exit();
        Scene.Reset();
        Scheduler.Reset();
        Routine.Reset();
        Time.Reset();
        Input.Reset();
        PointerMessages.Reset();
    }

    private static void Declare(GameSetup game)
    {
        ComponentKind.DeclareOrder(game.ComponentOrder);
        Layers.Declared = game.Layers;
        SceneBuilder.Classes = game.Assemblies.Append(typeof(Runtime).Assembly).SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsAssignableTo(typeof(Component)) && !type.IsAbstract)
            .DistinctBy(type => type.Name).ToDictionary(type => type.Name);
    }
}
