namespace Onlooker.Game;

/// <summary>Sets the application's switches, and creates what exists once in a run. Every scene may carry one.</summary>
public sealed class GameLoader : Component
{
    public required Template Swipe;
    public required Template Tap;
    public required Template CrashReporter;

    /// <summary>The frame-rate display, the log viewer and the developer panel, for debug builds.</summary>
    public Template? FPS, LogViewer, PerformanceMenu;

    public static bool IsLowMemory => false;

    protected override void OnCreate()
    {
        App.KeepScreenAwake = true;
        App.RunInBackground = false;
        App.LowMemory -= OnLowMemory;
        App.LowMemory += OnLowMemory;
        CreateOnce(CrashReporter);
        if (App.IsDebugBuild)
        {
            SetUpDebugging();
        }

        CreateOnce(Swipe);
        CreateOnce(Tap);
    }

    private static void OnLowMemory()
    {
        Log.Error("Memory is low: releasing the resources that nothing uses");
        App.ReleaseUnusedResources();
        GC.Collect();
    }

    private static void CreateOnce(Template? template)
    {
        if (template != null && !Scene.Named(template.Prototype.Name).Any())
        {
            template.Instantiate();
        }
    }

    private void SetUpDebugging()
    {
        CreateOnce(FPS);
        CreateOnce(LogViewer);
        PerformanceMenu?.Instantiate();
        App.RunInBackground = main.Settings.Debug is { UseDebugRunInBachground: true, DebugRunInBackground: true };
    }
}
