/*
 * Turns one page of a finished layout into Skia text blobs and rule rectangles, then draws them on
 * demand. The constructor does the gathering, and Draw only replays the two lists, so a change of
 * layout, page, visible count or character colour needs a new painter. The text's own colour,
 * outline and clipping are read at each Draw and need none.
 */
using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>The visible characters of a layout, gathered into runs of one typeface, size and colour that Skia draws at once.</summary>
internal sealed class TextPainter
{
    /// <summary>Runs are made at this em and scaled when drawn, since texts in story sets are hundredths of a unit high.</summary>
    private const float RunEm = 32;

    private const float UnderlineDrop = 0.12f;
    private const float StrikeRise = 0.3f;
    private const float RuleThickness = 0.06f;

    private readonly List<(SKTextBlob Blob, Ink Ink)> _runs = [];
    private readonly List<(SKRect Area, Ink Ink)> _rules = [];
    private readonly float _zoom;

    public TextPainter(TextLayout layout, int page, int visibleCount, Dictionary<int, Color> ownColors)
    {
        // At font size 80 an em is 8 units, so the zoom is 4 and Draw scales by a quarter.
        _zoom = RunEm / (layout.FontSize * TextLayout.UnitsPerPoint);
        // The clamp lets a count of int.MaxValue mean the whole text and a negative one mean
        // nothing. Blanks stay in, so that rules run under them.
        var shown = Enumerable.Range(0, Math.Clamp(visibleCount, 0, layout.Characters.Count))
            .Where(i => layout.Characters[i].Page == page && layout.Characters[i].Value != '\n');
        foreach (var run in shown.GroupBy(i => (layout.Glyphs[i].Face, Em: layout.Em(i) * _zoom, Ink: InkOf(i))))
        {
            using var font = Font.Sized(run.Key.Face, run.Key.Em);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun([.. run.Select(i => layout.Glyphs[i].Id)], font, [.. run.Select(i => Origin(layout, i))]);
            _runs.Add((builder.Build()!, run.Key.Ink));
            foreach (var i in run)
            {
                AddRule(layout, i, TextStyle.Underline, UnderlineDrop, run.Key.Ink);
                AddRule(layout, i, TextStyle.Strikethrough, -StrikeRise, run.Key.Ink);
            }
        }

        Ink InkOf(int i) =>
            ownColors.TryGetValue(i, out var own) ? new Ink(own, IsFixed: true) : new Ink(layout.Styled[i].Color, IsFixed: false);
    }

    public void Draw(in View view, Matrix3x2 toPixels, TextRenderer text)
    {
        if (text.Clips)
        {
            view.Use(toPixels);
            view.Canvas.ClipRect(Rect.Pivoted(text.Size, text.Pivot).ToSkia(), antialias: true);
        }

        // The negative y scale turns Skia's downward axis into the layout's upward one. The clip
        // above is already set in the box's own units, so it must come first.
        view.Use(Matrix3x2.CreateScale(1 / _zoom, -1 / _zoom) * toPixels);
        // All rims go down before any fill, or a rim would cover the neighbouring run's letters.
        for (var i = 0; i < _runs.Count && text.OutlineColor.A > 0; i++)
        {
            // The rim takes on the ink's alpha, so a character faded to 0 loses its rim too.
            var rim = text.OutlineColor with { A = text.OutlineColor.A * Maths.Clamp01(_runs[i].Ink.Over(text.Color).A) };
            view.Canvas.DrawText(_runs[i].Blob, 0, 0, Brush.Stroke(rim, 2 * text.OutlineWidth * RunEm));
        }

        foreach (var (blob, ink) in _runs)
        {
            view.Canvas.DrawText(blob, 0, 0, Brush.Fill(ink.Over(text.Color)));
        }

        foreach (var (area, ink) in _rules)
        {
            view.Canvas.DrawRect(area, Brush.Fill(ink.Over(text.Color), antialias: false));
        }
    }

    /// <summary>
    /// The baseline lies Ascent ems below the character's top; y is negated here because Draw flips
    /// it back.
    /// </summary>
    private SKPoint Origin(TextLayout layout, int i) =>
        new(layout.Characters[i].TopLeft.X * _zoom, (layout.Em(i) * TextLayout.Ascent - layout.Characters[i].TopLeft.Y) * _zoom);

    private void AddRule(TextLayout layout, int i, TextStyle style, float drop, Ink ink)
    {
        if (layout.Styled[i].Style.HasFlag(style))
        {
            var (origin, em) = (Origin(layout, i), layout.Em(i) * _zoom);
            // Down is positive here: at an em of 32 an underline starts 3.84 below the baseline.
            var top = origin.Y + drop * em;
            _rules.Add((new SKRect(origin.X, top, layout.Characters[i].BottomRight.X * _zoom, top + RuleThickness * em), ink));
        }
    }

    /// <summary>A tag's colour fades with the text; a colour given to one character is fixed.</summary>
    private readonly record struct Ink(Color? Color, bool IsFixed)
    {
        public Color Over(Color text) => Color is not { } own ? text : IsFixed ? own : own with { A = own.A * text.A };
    }
}
