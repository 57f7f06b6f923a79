namespace Onlooker.Engine;

public enum Platform { Desktop, Android }

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    private static IHost? s_host;

    /// <summary>The system is short of memory.</summary>
    public static event Action? LowMemory;

    public static bool IsDebugBuild => s_host?.IsDebugBuild ?? false;

    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The date where the player is.</summary>
    public static DateOnly Today => s_host?.Today ?? default;

    public static Platform Platform { get; set; }

    /// <summary>The phone, if the game runs on one.</summary>
    public static IDevice? Device { get; set; }

    public static IAchievementService Achievements { get; set; } = new LocalAchievements();

    /// <summary>Whether frames go on while the window has no focus.</summary>
    public static bool RunInBackground { get; set; }

    /// <summary>Whether the screen is kept from dimming.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>The most frames a second that the game wants; the host never exceeds 60. Zero leaves it to the host.</summary>
    public static int FrameRateLimit { get; set; }

    /// <summary>Whether the window has the focus; the host keeps this up to date.</summary>
    public static bool HasFocus { get; set; } = true;

    public static bool IsQuitting { get; private set; }

    public static void Quit() => IsQuitting = true;

    /// <summary>Opens a web address in the system's browser. An empty one is ignored, and any but http and https refused.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
        {
            s_host?.OpenLink(link);
        }
        else if (address != "")
        {
            Log.Warning($"Not a web address: {address}");
        }
    }

    /// <summary>Shows the player's own files in the system's file browser.</summary>
    public static void OpenDataFolder() => s_host?.OpenLink(new Uri(Path.GetFullPath(s_host.DataFolder)));

    /// <summary>Drops the pictures that were not drawn lately; they are made again when they are needed.</summary>
    public static void ReleaseUnusedResources() => RasterCache.DropUnused();

    public static void NotifyLowMemory() => LowMemory?.Invoke();

    internal static void Attach(IHost host)
    {
        s_host = host;
        LowMemory = null;
        (IsQuitting, Platform, Device, Achievements) = (false, Platform.Desktop, null, new LocalAchievements());
    }
}
