namespace Onlooker.Engine;

/// <summary>A component that cameras draw. Switching it off hides the picture and leaves the object's collider live.</summary>
public abstract class Renderer : Component
{
    /// <summary>The colour, or the tint of a picture.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    public Material Material { get; set; } = Material.Plain;

    /// <summary>The box around what is drawn, in the object's own space.</summary>
    public abstract Rect LocalBounds { get; }

    public Rect Bounds => LocalBounds.Transformed(Object.ToWorld);

    internal virtual bool IsClear => Color.A <= 0;

    /// <summary>Whether drawing may reach beyond the box, as posed parts and outlines do. Such a box is doubled.</summary>
    internal virtual bool ReachesOutside => true;

    internal virtual bool MayShowIn(in View view)
    {
        if (!view.IsNear(Object))
        {
            return false;
        }

        var bounds = LocalBounds;
        var box = (ReachesOutside ? Rect.Around(bounds.Center, bounds.Size * 2) : bounds).Transformed(view.From(Object));
        return new Rect(box.Min - RoundingSlack, box.Max + RoundingSlack).Overlaps(view.Pixels);
    }

    /// <summary>Pixels are rounded outwards, and where they are drawn to the nearest pixel.</summary>
    private static Vector2 RoundingSlack => new(2);

    internal abstract void Draw(in View view, Matrix3x2 toPixels);
}

/// <summary>A rectangle of one colour.</summary>
public sealed class RectRenderer : Renderer
{
    [Length]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <inheritdoc cref="Rect.Pivoted"/>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The radius of the corners.</summary>
    [Length]
    public float Radius { get; set; }

    public override Rect LocalBounds => Rect.Pivoted(Size, Pivot);

    internal override void Draw(in View view, Matrix3x2 toPixels)
    {
        view.Use(toPixels);
        var isUpright = toPixels.M12 == 0 && Radius == 0;
        view.Canvas.DrawRoundRect(LocalBounds.ToSkia(), Radius, Radius, Brush.Fill(Color, antialias: !isUpright));
    }
}

/// <summary>A line through world points.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; set; } = [];

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 1;

    public override Rect LocalBounds => Rect.Enclosing([.. Points.Select(point => Object.WorldToLocal(new Vector3(point, 0)).AsVector2())]);

    internal override bool MayShowIn(in View view) => Points.Count > 1;

    internal override void Draw(in View view, Matrix3x2 toPixels)
    {
        view.Use(view.FromWorld);
        for (var i = 1; i < Points.Count; i++)
        {
            view.Canvas.DrawLine(Points[i - 1].X, Points[i - 1].Y, Points[i].X, Points[i].Y, Brush.Stroke(Color, Width));
        }
    }
}
