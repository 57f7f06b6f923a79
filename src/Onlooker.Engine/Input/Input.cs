namespace Onlooker.Engine;

/// <summary>Pointer and keys, as they stand in this frame. The host posts what happens; each frame takes its share.</summary>
public static class Input
{
    private static readonly Queue<Happening> Posted = [];
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Changed = [];

    /// <summary>In virtual screen pixels, from the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The wheel's notches in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The one touch, if there is one: further fingers are not reported.</summary>
    public static Touch? Touch { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Whether any key or button went down in this frame.</summary>
    public static bool WasAnyPressed => Changed.Count > 0 && Changed.Overlaps(Held);

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Changed.Contains(key) && Held.Contains(key);

    public static bool WasReleased(Key key) => Changed.Contains(key) && !Held.Contains(key);

    public static void PostPointer(Vector2 position) => Posted.Enqueue(new Happening(Pointer: position));

    public static void PostKey(Key key, bool isDown) => Posted.Enqueue(new Happening(Key: key, IsDown: isDown));

    public static void PostWheel(float notches) => Posted.Enqueue(new Happening(Wheel: notches));

    public static void PostText(string text) => Posted.Enqueue(new Happening(Text: text));

    internal static void BeginFrame()
    {
        var before = PointerPosition;
        Changed.Clear();
        (Wheel, TypedText) = (0, "");
        while (Posted.TryPeek(out var next) && !MustWait(next))
        {
            Apply(Posted.Dequeue());
        }

        TouchPhase? phase = WasPressed(Key.PrimaryButton) ? TouchPhase.Began
            : WasReleased(Key.PrimaryButton) ? TouchPhase.Ended
            : !IsHeld(Key.PrimaryButton) ? null
            : PointerPosition == before ? TouchPhase.Stationary : TouchPhase.Moved;
        Touch = phase == null
            ? null
            : new Touch(phase.Value, PointerPosition, phase == TouchPhase.Began ? default : PointerPosition - before);
    }

    internal static void Reset()
    {
        Posted.Clear();
        Held.Clear();
        Changed.Clear();
        (PointerPosition, Touch) = (default, null);
    }

    /// <summary>
    /// A key changes once a frame, and the pointer stays where a button changed, so that the quickest click is still a tap.
    /// </summary>
    private static bool MustWait(Happening next) =>
        next.Key is { } key ? Changed.Contains(key) : next.Pointer != null && Changed.Contains(Key.PrimaryButton);

    private static void Apply(Happening happening)
    {
        PointerPosition = happening.Pointer ?? PointerPosition;
        Wheel += happening.Wheel;
        TypedText += happening.Text;
        if (happening.Key is { } key && (happening.IsDown ? Held.Add(key) : Held.Remove(key)))
        {
            Changed.Add(key);
        }
    }

    private readonly record struct Happening(
        Vector2? Pointer = null, Key? Key = null, bool IsDown = false, float Wheel = 0, string Text = "");
}
