/*
 * Keeps a colour as four floats, so tinting and mixing are plain vector arithmetic whose results
 * may leave 0 to 1. Clamping waits until ToSkia rounds each channel to a byte. Text comes in
 * through TryParse, which swaps a known name for its hex digits and gives null for what it can't
 * read, while Parse turns that null into an exception.
 */
using System.Globalization;
using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>A colour with channels nominally from 0 to 1. They are stored as given and clamped when drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    private static readonly Dictionary<string, string> Names = new()
    {
        ["white"] = "#ffffff",
        ["black"] = "#000000",
        ["grey"] = "#808080",
        ["red"] = "#ff0000",
        ["green"] = "#00ff00",
        ["blue"] = "#0000ff",
        ["yellow"] = "#ffff00",
        ["orange"] = "#ff8000",
    };

    public static Color operator *(Color first, Color second) => From(first.Channels * second.Channels);

    private Vector4 Channels => new(R, G, B, A);

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) => From(new Vector4(red, green, blue, alpha) / 255);

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.Channels, to.Channels, Maths.Clamp01(t)));

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or a plain name such as "red".</summary>
    public static Color Parse(string text) => TryParse(text) ?? throw new FormatException($"\"{text}\" is not a colour");

    public static Color? TryParse(string text)
    {
        // Names match by exact case; other text passes through unchanged and must then be hex
        // digits after "#".
        text = Names.GetValueOrDefault(text, text);
        // Six digits get full alpha: "#ff8000" becomes "#ff8000ff", read from the top byte down as
        // 255, 128, 0 and 255.
        var digits = text.Length == 7 ? text + "ff" : text;
        return digits is ['#', ..] and { Length: 9 } && uint.TryParse(digits.AsSpan(1), NumberStyles.AllowHexSpecifier, null, out var bits)
            ? FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits)
            : null;
    }

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The added half makes the cast round to the nearest: 0.5 gives 127.5 + 0.5, so 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);

    private static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);
}
