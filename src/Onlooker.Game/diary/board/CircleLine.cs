namespace Onlooker.Game;

/// <summary>The inside of the line drawn round a circle of a story's page: a rectangle with rounded corners.</summary>
internal readonly record struct CircleLine(Rect Edge, float Radius)
{
    /// <summary>How far a text keeps from the line, so that it does not seem to touch it.</summary>
    public const float Clearance = 2;

    /// <summary>
    /// How far in from the edge of the drawing "diary/marks#circle" the inner side of its line runs, and how round its corners
    /// are there. The drawing's corners keep their size however large a circle is drawn.
    /// </summary>
    private const float Inset = 1.5f;
    private const float CornerRadius = 9.5f;

    /// <summary>The line of a circle whose picture covers this area.</summary>
    public static CircleLine Around(Rect picture) => new(new Rect(picture.Min + new Vector2(Inset), picture.Max - new Vector2(Inset)), CornerRadius);

    /// <summary>How far a point lies inside the line; a negative figure is outside it.</summary>
    public float Inside(Vector2 point)
    {
        var beyondStraight = Vector2.Abs(point - Edge.Center) - (Edge.Size / 2 - new Vector2(Radius));
        return Radius - Vector2.Max(beyondStraight, Vector2.Zero).Length() - Math.Min(Math.Max(beyondStraight.X, beyondStraight.Y), 0);
    }

    /// <summary>
    /// How far in from the line's left or right a text must start, so that a corner of it that stands this far below the top
    /// of the line (or above its bottom) keeps the clearance from the rounded corner.
    /// </summary>
    public float SideAt(float depth, float clearance)
    {
        var (aboveCentre, reach) = (Radius - depth, Radius - clearance);
        return aboveCentre <= 0 ? clearance
            : aboveCentre >= reach ? Radius
            : Math.Max(clearance, Radius - MathF.Sqrt(reach * reach - aboveCentre * aboveCentre));
    }
}
