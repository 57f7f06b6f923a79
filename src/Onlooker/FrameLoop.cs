/*
 * Drives the whole program from one thread until App.IsQuitting is set. Each pass of Run sleeps
 * out the rest of the frame, measures how long it lasted, hands waiting SDL events to the engine,
 * steps the engine and shows the window. Speaker.IsSilent ties the parts together: Run sets it
 * from the focus, and while it is set the engine is not stepped, the loop slows to ten passes a
 * second and the sound thread feeds nothing.
 */
using System.Diagnostics;

namespace Onlooker;

/// <summary>Hands the window's events to the engine, and runs and shows at most sixty frames a second.</summary>
internal sealed unsafe class FrameLoop(GameWindow window)
{
    /// <summary>Also the game's limit: its clock is a 32-bit float, which stalls on tiny steps.</summary>
    private const int HighestFrameRate = 60;

    /// <summary>A longer frame, such as one that loads a scene, counts as this many seconds.</summary>
    private const float LongestFrame = 0.25f;


    public void Run()
    {
        var frameStart = Stopwatch.GetTimestamp();
        while (!App.IsQuitting)
        {
            // The sleep comes before the measurement, so the seconds cover both the last pass's
            // work and this rest.
            SleepOutFrame(frameStart);
            var seconds = (float)Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            frameStart = Stopwatch.GetTimestamp();
            PollEvents();
            Speaker.IsSilent = !App.HasFocus && !App.RunInBackground;
            if (!Speaker.IsSilent)
            {
                // Time spent without focus is not made up, because each pass measures only its own
                // frame.
                Runtime.Step(Math.Min(seconds, LongestFrame));
            }

            window.Show();
        }
    }

    private static void SleepOutFrame(long frameStart)
    {
        // A limit of 30 is kept, one of 144 becomes 60, and zero or less means 60.
        var rate = Speaker.IsSilent ? 10 : App.FrameRateLimit > 0 ? Math.Min(App.FrameRateLimit, HighestFrameRate) : HighestFrameRate;
        var rest = TimeSpan.FromSeconds(1.0 / rate) - Stopwatch.GetElapsedTime(frameStart);
        // A frame that overran leaves a negative rest, which must become zero before the cast to
        // an unsigned number.
        SDL_DelayNS((ulong)Math.Max(0, rest.TotalNanoseconds));
    }

    private void PollEvents()
    {
        SDL_Event happening;
        // Empties the queue, so that the coming step sees all input that has arrived.
        while (SDL_PollEvent(&happening))
        {
            Handle(happening);
        }
    }

    /// <summary>SDL reports the first finger on a touch screen as the mouse.</summary>
    private void Handle(SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT: App.Quit(); break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY: App.NotifyLowMemory(); break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED: window.NoteResized(happening.window.data1, happening.window.data2); break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                App.HasFocus = happening.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                Runtime.NotifyFocusChanged();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION: Input.PostPointer(window.ToVirtual(happening.motion.x, happening.motion.y)); break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL: Input.PostWheel(happening.wheel.y); break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // The position goes first, so that the press counts at the place where it
                // happened.
                Input.PostPointer(window.ToVirtual(happening.button.x, happening.button.y));
                Post(KeyMap.Of(happening.button.Button), happening.button.down);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Post(KeyMap.Of(happening.key.key), happening.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT: Input.PostText(happening.text.GetText() ?? ""); break;
        }
    }

    private static void Post(Key? key, bool isDown)
    {
        if (key is { } known)
        {
            Input.PostKey(known, isDown);
        }
    }
}
