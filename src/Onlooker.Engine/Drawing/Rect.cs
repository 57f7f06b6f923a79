/*
 * Holds an upright box as two corners whose order is not checked; Enclosing builds one from loose
 * points, which is how Transformed keeps Min at or below Max when a matrix mirrors or turns the
 * box.
 */
using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2[] Corners => [Min, new(Max.X, Min.Y), Max, new(Min.X, Max.Y)];

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>A rectangle with the origin at <paramref name="pivot"/>, which runs from (0, 0), bottom left, to (1, 1).</summary>
    public static Rect Pivoted(Vector2 size, Vector2 pivot) => new(-size * pivot, size * (Vector2.One - pivot));

    public static Rect Enclosing(params ReadOnlySpan<Vector2> points)
    {
        // Starting from the first point keeps (0, 0) out of boxes that lie elsewhere; no points
        // give an empty box at the origin.
        var box = points.IsEmpty ? default : new Rect(points[0], points[0]);
        foreach (var point in points)
        {
            box = new Rect(Vector2.Min(box.Min, point), Vector2.Max(box.Max, point));
        }

        return box;
    }

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Edges count, so boxes that merely touch overlap.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>
    /// Boxes that lie apart give a Min beyond Max: 0 to 1 with 3 to 4 gives 3 to 1, a width of -2.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright box around this one once it has gone through <paramref name="matrix"/>.</summary>
    public Rect Transformed(Matrix3x2 matrix) => Enclosing(
        Vector2.Transform(Min, matrix), Vector2.Transform(new Vector2(Max.X, Min.Y), matrix),
        Vector2.Transform(Max, matrix), Vector2.Transform(new Vector2(Min.X, Max.Y), matrix));

    internal SKRect ToSkia() => new(Min.X, Min.Y, Max.X, Max.Y);

    /// <summary>
    /// Each edge is rounded by itself, so 0.2 to 0.4 ends up with no width.
    /// </summary>
    internal SKRectI ToPixels() => SKRectI.Round(ToSkia());
}
