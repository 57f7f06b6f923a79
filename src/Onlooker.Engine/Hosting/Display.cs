namespace Onlooker.Engine;

public readonly record struct Resolution(int Width, int Height);

/// <summary>The window's settings. The game sets them, the host follows, and the host reports the player's own changes here.</summary>
public static class Display
{
    /// <summary>The virtual screen in which pointer positions are counted, from the bottom left, whatever the window's size.</summary>
    public static readonly Resolution Virtual = new(1920, 1080);

    public static Resolution Size { get; set; } = new(1280, 720);

    /// <summary>The window's size in real pixels, as the host last saw it.</summary>
    public static Resolution PixelSize { get; set; } = Virtual;

    /// <summary>The part of the window, from 0 to 1 each way, that shows the picture.</summary>
    public static Rect Viewport { get; set; } = new(Vector2.Zero, Vector2.One);

    public static bool Fullscreen { get; set; }

    public static bool VerticalSync { get; set; }

    /// <summary>The window sizes that fit the screen, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions { get; set; } = [new(960, 540), new(1280, 720), new(1600, 900), new(1920, 1080)];
}
