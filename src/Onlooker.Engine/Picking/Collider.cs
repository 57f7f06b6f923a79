namespace Onlooker.Engine;

/// <summary>The area in which an object can be picked. It is live whether or not the object is drawn.</summary>
public abstract class Collider : Component
{
    /// <summary>The box around the area, in the object's own space.</summary>
    public abstract Rect LocalBounds { get; }

    public Rect Bounds => LocalBounds.Transformed(Object.ToWorld);

    /// <summary>The world depth at which a ray meets it.</summary>
    internal virtual float Depth => Object.Z;

    public bool Contains(Vector2 worldPoint) => ContainsLocal(Object.WorldToLocal(new Vector3(worldPoint, 0)).AsVector2());

    protected override void OnEnable() => Picking.Live.Add(this);

    protected override void OnDisable() => Picking.Live.Remove(this);

    private protected abstract bool ContainsLocal(Vector2 point);
}

/// <summary>A rectangle. Until it is given a size it fits the object's renderer, or is one unit square without one.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>A size in z brings the face that rays meet forward by half of it.</summary>
    [Length]
    public Vector3 Size { get; set; }

    [Length]
    public Vector3 Center { get; set; }

    public override Rect LocalBounds => Size != Vector3.Zero
        ? Rect.Around(Center.AsVector2(), Vector2.Abs(Size.AsVector2()))
        : TryGet<Renderer>()?.LocalBounds ?? Rect.Around(Center.AsVector2(), Vector2.One);

    internal override float Depth => Object.LocalToWorld(new Vector3(0, 0, Center.Z - Size.Z / 2)).Z;

    private protected override bool ContainsLocal(Vector2 point) => LocalBounds.Contains(point);
}

/// <summary>A polygon. Without points it takes the corners of the object's renderer.</summary>
public sealed class PolygonCollider : Collider
{
    [Length]
    public List<Vector2> Points { get; set; } = [];

    /// <summary>The polygon in force.</summary>
    public IReadOnlyList<Vector2> Outline => Points.Count > 0 ? Points : TryGet<Renderer>()?.LocalBounds.Corners ?? [];

    public override Rect LocalBounds => Rect.Enclosing([.. Outline]);

    private protected override bool ContainsLocal(Vector2 point)
    {
        var outline = Outline;
        var inside = false;
        for (var i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            var spansRow = from.Y > point.Y != to.Y > point.Y;
            inside ^= spansRow && point.X < from.X + (to.X - from.X) * (point.Y - from.Y) / (to.Y - from.Y);
        }

        return inside;
    }
}
