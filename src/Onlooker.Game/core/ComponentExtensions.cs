/*
 * Writes colours as hexadecimal digits and changes one channel of a renderer's colour or one part
 * of a box collider. The colour and collider setters take the current value, replace one part and
 * assign the whole back, so the other parts stay as they were.
 */
namespace Onlooker.Game;

/// <summary>Colours as rich-text tags want them, and setters for one channel.</summary>
public static class ColorExtensions
{
    public static string ToHex(this Color color, bool withHashTag = false)
    {
        return $"{(withHashTag ? "#" : "")}{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}";

        // Clamping keeps each channel at two digits, and the cast cuts off the fraction: 0.5 gives
        // 127.5, then 127, written 7F, while 1.3 gives FF.
        static int Byte(float channel) => (int)(Maths.Clamp01(channel) * 255);
    }

    public static void SetAlpha(this Renderer renderer, float newAlpha) => renderer.Alpha = newAlpha;

    public static void SetColorR(this Renderer renderer, float value) => renderer.Color = renderer.Color with { R = value };

    public static void SetColorG(this Renderer renderer, float value) => renderer.Color = renderer.Color with { G = value };

    public static void SetColorB(this Renderer renderer, float value) => renderer.Color = renderer.Color with { B = value };
}

/// <summary>Setters for one component of a box collider. Extents are half sizes.</summary>
public static class ColliderExtensions
{
    public static void SetSizeY(this BoxCollider col, float newY) => col.Size = col.Size with { Y = newY };

    /// <summary>
    /// Size is the full width, so a half size of 1.5 is stored as 3.
    /// </summary>
    public static void SetExtentsX(this BoxCollider col, float newX) => col.Size = col.Size with { X = 2 * newX };

    public static void SetExtentsY(this BoxCollider col, float newY) => col.SetSizeY(2 * newY);

    public static void SetExtentsZ(this BoxCollider col, float newZ) => col.Size = col.Size with { Z = 2 * newZ };

    public static void SetCenterX(this BoxCollider col, float newX) => col.Center = col.Center with { X = newX };

    public static void SetCenterY(this BoxCollider col, float newY) => col.Center = col.Center with { Y = newY };

    public static void SetCenterZ(this BoxCollider col, float newZ) => col.Center = col.Center with { Z = newZ };
}
