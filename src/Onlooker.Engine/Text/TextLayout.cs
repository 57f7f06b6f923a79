namespace Onlooker.Engine;

/// <summary>A laid-out character, blanks and line breaks included. Corners are in the text object's own space.</summary>
public readonly record struct TextCharacter(char Value, Vector2 TopLeft, Vector2 BottomRight, float PointSize, int Line, int Page);

/// <summary>A laid-out line. Ascender and descender are the local y of its top and bottom.</summary>
public readonly record struct TextLine(int First, int Last, float Ascender, float Descender, float Width);

/// <summary>Where every character of a text stands, and how the characters group into words, lines, pages and links.</summary>
public sealed class TextLayout
{
    internal const float UnitsPerPoint = 0.1f;

    // In ems, and the same for every typeface, so that a box holds as many lines in one language as in another.
    internal const float Ascent = 0.91f;
    private const float Descent = 0.24f;

    private readonly TextRenderer _text;
    private readonly float[] _advances;
    private readonly TextCharacter[] _characters;
    private readonly List<TextLine> _lines = [];
    private readonly List<TextRange> _pages = [];

    internal TextLayout(TextRenderer text, Markup markup, float fontSize)
    {
        (_text, FontSize, Styled, Links) = (text, fontSize, markup.Characters, markup.Links);
        var setsLatinAsHangul = text.Font.HasOwnHangul && Styled.Any(c => LineBreaker.IsHangul(c.Value));
        Glyphs = [.. Styled.Select((c, i) => text.Font.GlyphOf(
            c.Value is '\n' or '\t' ? ' ' : c.Value, c.Style.HasFlag(TextStyle.Bold), IsSlanted(i),
            IsAmongHan(i) ? Among.Han : setsLatinAsHangul && char.IsAscii(c.Value) ? Among.Hangul : Among.Own))];
        _advances = [.. Glyphs.Select((glyph, i) => (glyph.Advance + text.CharacterSpacing / 100) * Em(i))];
        _characters = new TextCharacter[Styled.Count];

        var rows = LineBreaker.Break(
            Styled, Links, _advances, text.Wraps && text.Size.X > 0 ? text.Size.X : float.MaxValue / 2, fontSize * UnitsPerPoint,
            text.Align == TextAlign.Center, out var splitsWord);
        foreach (var page in Paginate(rows))
        {
            PlacePage(page);
        }

        Bounds = Rect.Enclosing(
            [.. _lines.SelectMany(line => new[] { LineCorner(line, 0, line.Ascender), LineCorner(line, line.Width, line.Descender) })]);
        Overflows = !text.Clips && (Exceeds(Bounds.Width, text.Size.X) || Exceeds(Bounds.Height, text.Size.Y));
        Fits = !Overflows && !splitsWord;
    }

    /// <summary>The size in force, which is below the text's own when it had to shrink.</summary>
    public float FontSize { get; }

    public IReadOnlyList<TextCharacter> Characters => _characters;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>One page, unless the text is paged and longer than its box. An empty text has none.</summary>
    public IReadOnlyList<TextRange> Pages => _pages;

    public IReadOnlyList<TextLink> Links { get; }

    /// <summary>Runs of letters and digits, with the apostrophes and hyphens inside them.</summary>
    public IReadOnlyList<TextRange> Words => field ??= FindWords();

    /// <summary>The box around the characters of all pages.</summary>
    public Rect Bounds { get; }

    /// <summary>Whether the text leaves its box.</summary>
    public bool Overflows { get; }

    public bool HasMissingGlyph => Glyphs.Any(glyph => glyph.IsMissing);

    /// <summary>The characters without their tags.</summary>
    public string PlainText => string.Concat(Styled.Select(character => character.Value));

    internal bool Fits { get; }

    internal List<StyledCharacter> Styled { get; }

    internal Glyph[] Glyphs { get; }

    internal float Em(int index) => Styled[index].Size * FontSize * UnitsPerPoint;

    /// <summary>Chinese characters have no italic shapes, and a slanted upright one reads as a fault.</summary>
    private bool IsSlanted(int index) => Styled[index].Style.HasFlag(TextStyle.Italic) && !LineBreaker.IsIdeograph(Styled[index].Value);

    /// <summary>An ellipsis beside a Chinese character sits in the middle of the line, as the Chinese typeface draws it.</summary>
    private bool IsAmongHan(int index) =>
        Styled[index].Value == '…' && Neighbours(index).Any(neighbour => LineBreaker.IsIdeograph(Styled[neighbour].Value));

    private IEnumerable<int> Neighbours(int index)
    {
        var before = index;
        while (before > 0 && Styled[before - 1].Value == '…')
        {
            before--;
        }

        var after = index;
        while (after + 1 < Styled.Count && Styled[after + 1].Value == '…')
        {
            after++;
        }

        return new[] { before - 1, after + 1 }.Where(neighbour => neighbour >= 0 && neighbour < Styled.Count);
    }

    private static bool Exceeds(float length, float limit) => limit > 0 && length > limit * 1.001f;

    private Vector2 LineCorner(TextLine line, float along, float y) => new(_characters[line.First].TopLeft.X + along, y);

    private float TallestEm(TextRange row) => Enumerable.Range(row.First, row.Last - row.First + 1).Max(Em);

    private float Gap => _text.LineSpacing / 100 * FontSize * UnitsPerPoint;

    private float HeightOf(IEnumerable<TextRange> rows) => rows.Sum(row => TallestEm(row) * (Ascent + Descent) + Gap) - Gap;

    private IEnumerable<List<TextRange>> Paginate(List<TextRange> rows)
    {
        var page = new List<TextRange>();
        foreach (var row in rows)
        {
            if (_text.Paged && page.Count > 0 && Exceeds(HeightOf(page.Append(row)), _text.Size.Y))
            {
                yield return page;
                page = [];
            }

            page.Add(row);
        }

        if (page.Count > 0)
        {
            yield return page;
        }
    }

    private void PlacePage(List<TextRange> rows)
    {
        var box = Rect.Pivoted(_text.Size, _text.Pivot);
        var top = box.Max.Y - (box.Height - HeightOf(rows)) * (int)_text.VerticalAlign / 2;
        foreach (var row in rows)
        {
            var (em, width) = (TallestEm(row), WidthOf(row));
            var (ink, blanks) = (EndOfInk(row), InnerBlanks(row));
            var widening = IsSpread(row) && blanks > 0 ? (box.Width - width) / blanks : 0;
            var x = box.Min.X + (box.Width - width) * (_text.Align == TextAlign.Justify ? 0 : (int)_text.Align) / 2;
            var baseline = top - em * Ascent;
            width += widening * blanks;
            for (var i = row.First; i <= row.Last; x += _advances[i] + (i < ink && Styled[i].Value == ' ' ? widening : 0), i++)
            {
                _characters[i] = new TextCharacter(
                    Styled[i].Value, new(x, baseline + Em(i) * Ascent), new(x + _advances[i], baseline - Em(i) * Descent),
                    Styled[i].Size * FontSize, _lines.Count, _pages.Count);
            }

            _lines.Add(new TextLine(row.First, row.Last, top, baseline - em * Descent, width));
            top = baseline - em * Descent - Gap;
        }

        _pages.Add(new TextRange(rows[0].First, rows[^1].Last));
    }

    private float WidthOf(TextRange row) => _advances[row.First..EndOfInk(row)].Sum();

    /// <summary>The index after the row's last character that is not a blank or a line break.</summary>
    private int EndOfInk(TextRange row)
    {
        var last = row.Last;
        while (last >= row.First && Styled[last].Value is ' ' or '\n')
        {
            last--;
        }

        return last + 1;
    }

    private int InnerBlanks(TextRange row) => Enumerable.Range(row.First, EndOfInk(row) - row.First).Count(i => Styled[i].Value == ' ');

    /// <summary>A justified row is widened unless it ends its paragraph or the text has no width to fill.</summary>
    private bool IsSpread(TextRange row) =>
        _text.Align == TextAlign.Justify && _text.Wraps && _text.Size.X > 0 && row.Last + 1 < Styled.Count && Styled[row.Last].Value != '\n';

    private List<TextRange> FindWords()
    {
        var words = new List<TextRange>();
        for (var i = 0; i < Styled.Count; i++)
        {
            if (!IsLetter(i) && !(Styled[i].Value is '\'' or '’' or '-' && IsLetter(i - 1) && IsLetter(i + 1)))
            {
                continue;
            }

            if (words.Count > 0 && words[^1].Last == i - 1 && _characters[i - 1].Line == _characters[i].Line)
            {
                words[^1] = words[^1] with { Last = i };
            }
            else
            {
                words.Add(new TextRange(i, i));
            }
        }

        return words;

        bool IsLetter(int index) => index >= 0 && index < Styled.Count && char.IsLetterOrDigit(Styled[index].Value);
    }
}
