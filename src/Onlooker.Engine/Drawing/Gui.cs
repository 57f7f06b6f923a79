namespace Onlooker.Engine;

/// <summary>
/// An immediate-mode interface for developers' tools, drawn over everything. Whatever is to show is asked for in each frame, from a
/// late update, in pixels from the top left of a screen of <see cref="Width"/> by <see cref="Height"/>.
/// </summary>
public static class Gui
{
    public const int Width = 1280;
    public const int Height = 720;

    private const float TextPixels = 13;
    private const float Padding = 4;

    private static readonly Color BoxColor = Color.Parse("#14121fe0");
    private static readonly Color ButtonColor = Color.Parse("#4a4763");
    private static readonly Color HoverGlow = Color.Parse("#ffffff30");
    private static readonly List<(Renderer Renderer, Vector2 Center)> Items = [];

    private static bool s_isClickTaken;

    /// <summary>The texts that this frame shows, and where.</summary>
    public static IEnumerable<(string Text, Vector2 Center)> Texts =>
        Items.Where(item => item.Renderer is TextRenderer).Select(item => (((TextRenderer)item.Renderer).Text, item.Center));

    private static Vector2 Pointer =>
        new Vector2(Input.PointerPosition.X, Display.Virtual.Height - Input.PointerPosition.Y) * Width / Display.Virtual.Width;

    public static Rect Area(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(x + width, y + height));

    public static void Box(Rect area, Color? color = null) =>
        Items.Add((new RectRenderer { Size = area.Size - Vector2.One, Radius = 2, Color = color ?? BoxColor }, area.Center));

    /// <summary>One line, or several from the top of a tall area.</summary>
    public static void Label(Rect area, string text, Color? color = null, float pixels = TextPixels) => Items.Add((new TextRenderer
    {
        Text = text,
        FontSize = pixels / TextLayout.UnitsPerPoint,
        Size = area.Size with { X = area.Width - 2 * Padding },
        Align = TextAlign.Left,
        VerticalAlign = area.Height > 3 * pixels ? VerticalAlign.Top : VerticalAlign.Middle,
        Wraps = false,
        Color = color ?? Color.White,
        OutlineColor = Color.Black,
    }, area.Center));

    /// <summary>Tells whether it was clicked in this frame. Of buttons that overlap, the first takes the click.</summary>
    public static bool Button(Rect area, string caption, Color? color = null)
    {
        var isUnderPointer = area.Contains(Pointer);
        Box(area, color ?? ButtonColor);
        if (isUnderPointer)
        {
            Box(area, HoverGlow);
        }

        Label(area, caption);
        var isClicked = isUnderPointer && !s_isClickTaken && Input.WasReleased(Key.PrimaryButton);
        s_isClickTaken |= isClicked;
        return isClicked;
    }

    /// <summary>Returns the switch's state after this frame's click.</summary>
    public static bool Toggle(Rect area, string caption, bool isOn) => isOn != Button(area, (isOn ? "[x] " : "[  ] ") + caption);

    /// <summary>Returns the value after this frame's drag, which snaps to whole numbers.</summary>
    public static float Slider(Rect area, string caption, float value, int min, int max)
    {
        if (Input.IsHeld(Key.PrimaryButton) && area.Contains(Pointer))
        {
            value = MathF.Round(Maths.Lerp(min, max, (Pointer.X - area.Min.X) / area.Width));
        }

        Box(area, Color.Black);
        Box(Area(area.Min.X, area.Min.Y, Maths.Lerp(Padding, area.Width, (value - min) / (max - min)), area.Height), ButtonColor);
        Label(area, $"{caption}: {value}");
        return value;
    }

    internal static void BeginFrame()
    {
        Items.Clear();
        s_isClickTaken = false;
    }

    internal static void DrawInto(Texture screen)
    {
        if (Items.Count > 0)
        {
            screen.Paint(canvas =>
            {
                var view = new View(screen, canvas, Vector2.Zero, 1, Matrix3x2.Identity);
                var toPixels = Matrix3x2.CreateScale(screen.Width / (float)Width);
                foreach (var (renderer, center) in Items)
                {
                    renderer.Draw(view, Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(center) * toPixels);
                }
            });
        }
    }
}
