using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>One character's shape in one typeface. Its advance is in ems.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}

/// <summary>Which face a character had better come from besides its own: the Chinese one, or the Korean one of the text.</summary>
internal enum Among : byte { Own, Han, Hangul }

/// <summary>
/// A named list of the system's font families, tried in order for each character. The lists are in "fonts". A font may name
/// its own Korean families under its name and "Hangul"; it sets the Latin letters and digits of a Korean text in them too.
/// </summary>
public sealed class Font : Asset
{
    private const float MeasuringSize = 256;

    private static readonly Dictionary<(string, bool, bool), SKTypeface?> Faces = [];

    private readonly Dictionary<(char, bool, bool, Among), Glyph> _glyphs = [];
    private readonly string[] _families;
    private readonly string[] _hangulFamilies;
    private readonly string[] _hanFirst;
    private readonly string[]? _hangulFirst;

    private Font(string name) : base(name)
    {
        var table = Resources.ReadTable(ResourceKind.Data, "fonts").Table;
        _families = [.. Families(name), .. Families("Han")];
        var hangul = table.ContainsKey(name + "Hangul") ? Families(name + "Hangul").ToArray() : null;
        _hangulFamilies = [.. Families(name), .. hangul ?? Families("Hangul")];
        _hanFirst = [.. Families("Han"), .. Families(name)];
        _hangulFirst = hangul == null ? null : [.. hangul, .. Families(name)];

        IEnumerable<string> Families(string key) =>
            table[key]?.AsArray().Select(family => family!.ToString()) ?? throw new ContentException($"there is no font \"{key}\"");
    }

    public static Font Default => Load("Sans");

    public static Font Load(string name) => Cached(name, key => new Font(key));

    /// <summary>Unhinted and at fractional positions, so that a layout is the same at every size.</summary>
    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true, Edging = SKFontEdging.Antialias };

    /// <summary>Whether the font has Korean families of its own, in which a Korean text's Latin letters and digits are set.</summary>
    internal bool HasOwnHangul => _hangulFirst != null;

    /// <param name="among">
    /// Asks for the Chinese typeface's shape first, for a mark that Chinese draws otherwise, or for the font's own Korean one.
    /// </param>
    internal Glyph GlyphOf(char character, bool bold, bool italic, Among among = Among.Own) =>
        _glyphs.TryGetValue((character, bold, italic, among), out var known)
            ? known
            : _glyphs[(character, bold, italic, among)] = Choose(character, bold, italic, among);

    private Glyph Choose(char character, bool bold, bool italic, Among among)
    {
        var families = among == Among.Han ? _hanFirst
            : among == Among.Hangul && _hangulFirst != null ? _hangulFirst
            : character is >= '\uac00' and <= '\ud7af' or >= '\u3130' and <= '\u318f' ? _hangulFamilies : _families;
        return families.Select(family => Face(family, bold, italic)).OfType<SKTypeface>().Select(face => Measure(face, character))
            .FirstOrDefault(glyph => !glyph.IsMissing) is { IsMissing: false } found
            ? found
            : Measure(SKFontManager.Default.MatchCharacter(character) ?? SKTypeface.Default, character);
    }

    private static Glyph Measure(SKTypeface face, char character)
    {
        using var font = Sized(face, MeasuringSize);
        var id = font.GetGlyph(character);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKTypeface? Face(string family, bool bold, bool italic)
    {
        if (!Faces.TryGetValue((family, bold, italic), out var face))
        {
            var style = bold ? (italic ? SKFontStyle.BoldItalic : SKFontStyle.Bold) : (italic ? SKFontStyle.Italic : SKFontStyle.Normal);
            Faces[(family, bold, italic)] = face = SKFontManager.Default.MatchFamily(family, style);
        }

        return face;
    }
}
