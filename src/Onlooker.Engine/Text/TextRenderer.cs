namespace Onlooker.Engine;

/// <summary>Justify sets a wrapped line from edge to edge by widening its blanks; a paragraph's last line stays on the left.</summary>
public enum TextAlign { Left, Center, Right, Justify }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>
/// Draws a text in a box. It knows the tags link, color (also as a bare #RRGGBB), size, b, i, u and s.
/// The layout is made when it is asked for, so it can be read right after any change.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private const float ShrinkStep = 0.96f;

    private readonly Dictionary<int, Color> _characterColors = [];
    private TextLayout? _layout;
    private TextPainter? _painter;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public Font Font { get => field ?? Font.Default; set => Change(ref field, value); }

    /// <summary>In points, each a tenth of a unit.</summary>
    [Length]
    public float FontSize { get; set => Change(ref field, value); } = 80;

    /// <summary>The size down to which the text shrinks to fit its box; 0 for no shrinking.</summary>
    [Length]
    public float MinFontSize { get; set => Change(ref field, value); }

    /// <summary>The box. A side of 0 sets no limit, and the text is then aligned on the object's origin.</summary>
    [Length]
    public Vector2 Size { get; set => Change(ref field, value); }

    /// <inheritdoc cref="Rect.Pivoted"/>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set => Change(ref field, value); } = VerticalAlign.Middle;

    public TextStyle Style { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>What runs past the box is cut at its edge, as a browser cuts a long address in its bar, so the text never leaves it.</summary>
    public bool Clips { get; set => Change(ref field, value); }

    /// <summary>Extra room between lines, in hundredths of an em.</summary>
    public float LineSpacing { get; set => Change(ref field, value); }

    /// <summary>Extra room between characters, in hundredths of an em.</summary>
    public float CharacterSpacing { get; set => Change(ref field, value); }

    /// <summary>What does not fit the box's height goes on to further pages.</summary>
    public bool Paged { get; set => Change(ref field, value); }

    /// <summary>The page that shows, from 1.</summary>
    public int Page { get; set => Repaint(ref field, value); } = 1;

    /// <summary>Hides the characters from this index on, and moves nothing.</summary>
    public int MaxVisibleCharacters { get; set => Repaint(ref field, value); } = int.MaxValue;

    /// <summary>A rim that keeps the text readable over a picture.</summary>
    public Color OutlineColor { get; set; }

    /// <summary>In ems.</summary>
    public float OutlineWidth { get; set; } = 0.1f;

    public TextLayout Layout => _layout ??= LayOut();

    public override Rect LocalBounds => Layout.Bounds;

    /// <summary>Gives one character a colour of its own, alpha included, until the layout next changes.</summary>
    public void SetCharacterColor(int index, Color color)
    {
        _characterColors[index] = color;
        _painter = null;
    }

    internal override bool IsClear => base.IsClear && _characterColors.Count == 0;

    internal override bool MayShowIn(in View view) => Text != "" && base.MayShowIn(view);

    internal override void Draw(in View view, Matrix3x2 toPixels)
    {
        _painter ??= new TextPainter(Layout, Page - 1, MaxVisibleCharacters, _characterColors);
        _painter.Draw(view, toPixels, this);
    }

    private TextLayout LayOut()
    {
        var markup = new Markup(Text, Style, FontSize);
        var layout = new TextLayout(this, markup, FontSize);
        while (!layout.Fits && MinFontSize > 0 && layout.FontSize > MinFontSize)
        {
            layout = new TextLayout(this, markup, Math.Max(MinFontSize, layout.FontSize * ShrinkStep));
        }

        return layout;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            (setting, _layout, _painter) = (value, null, null);
            _characterColors.Clear();
        }
    }

    private void Repaint(ref int setting, int value)
    {
        _painter = setting == value ? _painter : null;
        setting = value;
    }
}
