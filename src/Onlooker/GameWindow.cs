/*
 * Owns the SDL window and renderer and puts the engine's picture on them. Show is the path of each
 * frame: FollowSettings passes changed settings to SDL, PictureArea measures the viewport in
 * pixels, ScreenFor supplies a buffer of fitting size, Runtime.Draw fills it, and a streaming
 * texture carries it to the renderer. Display holds the settings that are wanted, _applied those
 * that SDL was last given. Dispose saves the size and the fullscreen choice before it shuts SDL
 * down.
 */
namespace Onlooker;

/// <summary>
/// The window. It shows the engine's picture letterboxed to 16:9, follows <see cref="Display"/> and remembers its own size.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float Aspect = 16f / 9;

    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;
    /// <summary>
    /// Made together with _screen in ScreenFor and equal to it in size, which the upload in Show
    /// relies on.
    /// </summary>
    private SDL_Texture* _stream;
    private Texture? _screen;
    private (Resolution Size, bool Fullscreen, bool VerticalSync, bool KeepAwake) _applied;

    public GameWindow()
    {
        // SDL reads these hints when it starts its video and makes a renderer, so they have to be
        // set before both.
        ChooseDrivers();
        Display.Size = new Resolution(Preferences.GetInt("windowWidth", 1280), Preferences.GetInt("windowHeight", 720));
        Display.Fullscreen = Preferences.GetInt("fullscreen") == 1;
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // A failure here or in the next step leaves a null pointer, so the one check on _renderer
        // covers all three calls.
        _window = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            ? SDL_CreateWindow("Onlooker", Display.Size.Width, Display.Size.Height, Flags)
            : null;
        _renderer = _window == null ? null : SDL_CreateRenderer(_window, (byte*)null);
        if (_renderer == null)
        {
            throw new StartException($"no window can be opened; is there a display? ({SDL_GetError()})");
        }

        SDL_SetWindowMinimumSize(_window, 640, 360);
        SDL_StartTextInput(_window);
        // The window already has this size. The other fields stay false, so a saved fullscreen
        // choice differs from them and the first Show applies it.
        _applied.Size = Display.Size;
        OfferResolutions();
    }

    /// <summary>Takes a point of the window to the virtual screen.</summary>
    public Vector2 ToVirtual(float x, float y)
    {
        var picture = PictureArea();
        // SDL gives the mouse in window units but the picture is measured in pixels. With a
        // density of 2 and a picture filling 2560 by 1440, the point (640, 180) becomes (1280,
        // 360): half the virtual width and, as the virtual screen counts upwards, 0.75 of its
        // height.
        var inPixels = new Vector2(x, y) * SDL_GetWindowPixelDensity(_window);
        return new Vector2(
            (inPixels.X - picture.x) / picture.w * Display.Virtual.Width,
            (1 - (inPixels.Y - picture.y) / picture.h) * Display.Virtual.Height);
    }

    /// <summary>The player has dragged the window to another size.</summary>
    public void NoteResized(int width, int height)
    {
        // In fullscreen the reported size is not one the player chose for the window, so it is not
        // kept.
        if (!Display.Fullscreen)
        {
            // Both are set, so that FollowSettings sees no change and does not resize the window
            // during the drag.
            Display.Size = _applied.Size = new Resolution(width, height);
        }
    }

    public void Show()
    {
        FollowSettings();
        var area = PictureArea();
        var screen = ScreenFor((int)area.w, (int)area.h);
        Runtime.Draw(screen);
        fixed (uint* pixels = screen.Pixels)
        {
            // The last argument is the length of a row in bytes, at four bytes a pixel.
            SDL_UpdateTexture(_stream, null, (nint)pixels, screen.Width * sizeof(uint));
        }

        // Paints the bars that the picture leaves free.
        SDL_RenderClear(_renderer);
        SDL_RenderTexture(_renderer, _stream, null, &area);
        SDL_RenderPresent(_renderer);
    }

    public void Dispose()
    {
        Preferences.Set("windowWidth", Display.Size.Width);
        Preferences.Set("windowHeight", Display.Size.Height);
        Preferences.Set("fullscreen", Display.Fullscreen ? 1 : 0);
        SDL_Quit();
    }

    /// <summary>Linux must have a real display, and without a graphics card the plain software path is ten times the faster.</summary>
    private static void ChooseDrivers()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // SDL tries only the drivers listed, in this order, so without a display its start fails
        // and the constructor throws.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland"u8);
        if (!Directory.Exists("/dev/dri"))
        {
            SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software"u8);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        }
    }

    private void OfferResolutions()
    {
        var desktop = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(_window));
        // A desktop of 1920 by 1200 gives 1080, the tallest 16:9 picture that fits its width. If
        // the desktop is unknown, every height is offered; 360 is offered on any desktop.
        var tallest = desktop == null ? int.MaxValue : Math.Min(desktop->h, desktop->w / Aspect);
        int[] heights = [360, 540, 720, 900, 1080, 1440, 2160];
        Display.Resolutions =
            [.. heights.Where(height => height <= Math.Max(tallest, 360)).Select(height => new Resolution(height * 16 / 9, height))];
    }

    private void FollowSettings()
    {
        // One difference is enough to send all four settings again.
        var wanted = (Display.Size, Display.Fullscreen, Display.VerticalSync, App.KeepScreenAwake);
        if (wanted == _applied)
        {
            return;
        }

        SDL_SetWindowFullscreen(_window, Display.Fullscreen);
        SDL_SetWindowSize(_window, Display.Size.Width, Display.Size.Height);
        SDL_SetRenderVSync(_renderer, Display.VerticalSync ? 1 : 0);
        _ = App.KeepScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        _applied = wanted;
    }

    /// <summary>The viewport in the window's pixels.</summary>
    private SDL_FRect PictureArea()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Display.PixelSize = new Resolution(Math.Max(1, width), Math.Max(1, height));
        var window = new Vector2(width, height);
        // The viewport is in fractions of the window; rounding puts the picture's edges on whole
        // pixels.
        var (corner, size) = (Vector2.Round(Display.Viewport.Min * window), Vector2.Round(Display.Viewport.Size * window));
        return new SDL_FRect { x = corner.X, y = corner.Y, w = size.X, h = size.Y };
    }

    /// <summary>The back buffer follows the window up to the virtual screen's size; SDL scales beyond that.</summary>
    private Texture ScreenFor(int width, int height)
    {
        (width, height) = (Math.Clamp(width, 16, Display.Virtual.Width), Math.Clamp(height, 9, Display.Virtual.Height));
        if (_screen == null || (_screen.Width, _screen.Height) != (width, height))
        {
            SDL_DestroyTexture(_stream);
            _stream = SDL_CreateTexture(
                _renderer, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, width, height);
            _screen = new Texture(width, height);
        }

        return _screen;
    }
}
