using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>One camera's way from the world to the pixels of one texture, drawn on <paramref name="canvas"/> if it has one.</summary>
internal readonly struct View(Texture target, SKCanvas? canvas, Vector2 eye, float pixelsPerUnit, Matrix3x2 roll)
{
    private readonly Matrix3x2 _fromEye =
        roll * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(target.Width / 2f, target.Height / 2f);

    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("this view only looks");

    public Rect Pixels => new(Vector2.Zero, new Vector2(target.Width, target.Height));

    public Matrix3x2 FromWorld => Matrix3x2.CreateTranslation(-eye) * _fromEye;

    /// <summary>How much a matrix lengthens each axis, however it turns or mirrors them.</summary>
    public static Vector2 ScaleOf(Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>The eye is subtracted first: story cameras stand so far out that the other order would cost precision.</summary>
    public Matrix3x2 From(SceneObject source)
    {
        var matrix = source.ToWorld;
        matrix.Translation -= eye;
        return matrix * _fromEye;
    }

    public bool IsNear(SceneObject source) => Vector2.DistanceSquared(source.ToWorld.Translation, eye) < Picking.Reach * Picking.Reach;

    public void Use(Matrix3x2 m) => Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
}

/// <summary>The one Skia paint, made ready for the next thing to draw.</summary>
internal static class Brush
{
    public static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly SKPaint Paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public static SKPaint Fill(Color color, bool antialias = true) => Prepare(color, SKPaintStyle.Fill, 0, antialias);

    public static SKPaint Stroke(Color color, float width) => Prepare(color, SKPaintStyle.Stroke, width, antialias: true);

    public static SKPaint Fade(float alpha) => Fill(Color.White with { A = alpha }, antialias: false);

    private static SKPaint Prepare(Color color, SKPaintStyle style, float width, bool antialias)
    {
        (Paint.Color, Paint.Style, Paint.StrokeWidth, Paint.IsAntialias) = (color.ToSkia(), style, width, antialias);
        return Paint;
    }
}
