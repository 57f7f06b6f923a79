namespace Onlooker.Engine;

/// <summary>How one part of a sprite stands, relative to how it is drawn.</summary>
public sealed class PartPose
{
    /// <summary>In picture pixels, y up.</summary>
    public Vector2 Offset;
    public Vector2 Scale = Vector2.One;
    public float Turn;
    public float Alpha = 1;

    /// <summary>Null leaves the part shown or hidden as it is drawn.</summary>
    public bool? Visible;
}

/// <summary>Draws a sprite: tinted, and if asked stretched, nine-sliced, partly filled, outlined or posed.</summary>
public sealed class SpriteRenderer : Renderer, IDrawnInPixels
{
    private Dictionary<string, PartPose>? _poses;
    private (Vector2 Scale, int Frame) _lastDrawn;

    public Sprite? Sprite { get; set; }

    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>The size to stretch or nine-slice the sprite to; zero for its own.</summary>
    [Length]
    public Vector2 Size { get; set; }

    /// <summary>The share of the sprite that shows from its left edge, 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public override Rect LocalBounds => Sprite?.Bounds.Transformed(Matrix3x2.CreateScale(Stretch / PixelsPerUnit)) ?? default;

    private Vector2 Stretch => Size == Vector2.Zero ? Vector2.One : Size * PixelsPerUnit / Sprite!.Bounds.Size;

    /// <summary>The pose of the parts of that name, in this sprite and any that replaces it.</summary>
    public PartPose Pose(string part) => (_poses ??= []).TryGetValue(part, out var pose) ? pose : _poses[part] = new PartPose();

    internal override bool ReachesOutside => Sprite!.Parts.Count > 0 || Material.OutlineWidth > 0;

    internal override bool MayShowIn(in View view) => Sprite != null && Fill > 0 && base.MayShowIn(view);

    internal override void Draw(in View view, Matrix3x2 toPixels)
    {
        if (FromPicture(toPixels) is not { } fromPicture)
        {
            return;
        }

        ClipToFill(view, toPixels);
        var fadesAsOne = Alpha < 1 && (Sprite!.Layers.Count > 1 || Material.OutlineWidth > 0);
        if (fadesAsOne)
        {
            view.Canvas.ResetMatrix();
            view.Canvas.SaveLayer(Rect.Around(LocalBounds.Center, LocalBounds.Size * 2).Transformed(toPixels).ToSkia(), Brush.Fade(Alpha));
        }

        var scale = RasterScale(fromPicture);
        _lastDrawn = (DrawnScale(fromPicture), Time.Frame);
        fromPicture.Translation = Vector2.Round(fromPicture.Translation);
        var look = new RasterLook(scale, Stretch, RasterLook.Coarse(Color), Outline: null);
        if (Material.OutlineWidth > 0)
        {
            DrawLayers(view, fromPicture, look with { Tint = Color.White, Outline = Material }, alpha: 1);
        }

        DrawLayers(view, fromPicture, look, fadesAsOne ? 1 : Alpha);
    }

    /// <summary>Adds the pixels that drawing would ask for now, so that they can be made together beforehand.</summary>
    internal void AddWanted(Matrix3x2 toPixels, List<WantedPixels> wanted, bool maySketch)
    {
        if (FromPicture(toPixels) is not { } fromPicture)
        {
            return;
        }

        var look = new RasterLook(RasterScale(fromPicture), Stretch, RasterLook.Coarse(Color), Outline: null);
        foreach (var layer in Sprite!.Layers)
        {
            if (Posed(layer.Part).Alpha > 0)
            {
                wanted.Add(new(Sprite, layer, look, maySketch));
                if (Material.OutlineWidth > 0)
                {
                    wanted.Add(new(Sprite, layer, look with { Tint = Color.White, Outline = Material }, maySketch));
                }
            }
        }
    }

    private static Vector2 DrawnScale(Matrix3x2 fromPicture) => Vector2.Round(View.ScaleOf(fromPicture) * 1024) / 1024;

    /// <summary>The matrix from picture pixels to the screen's, or null if the sprite is drawn too small to show.</summary>
    private Matrix3x2? FromPicture(Matrix3x2 toPixels)
    {
        var fromPicture = Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit) * toPixels;
        var scale = View.ScaleOf(fromPicture);
        return scale.X > 0.001f && scale.Y > 0.001f ? fromPicture : null;
    }

    /// <summary>A sprite at rest is rasterised at its very size. One that grows or shrinks makes do with a few sizes.</summary>
    private Vector2 RasterScale(Matrix3x2 fromPicture)
    {
        var scale = DrawnScale(fromPicture);
        var isChanging = _lastDrawn.Frame == Time.Frame - 1 && _lastDrawn.Scale != scale;
        return isChanging ? new Vector2(MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(scale.X, scale.Y)) - 0.25f))) : scale;
    }

    private void DrawLayers(in View view, Matrix3x2 fromPicture, RasterLook look, float alpha)
    {
        foreach (var layer in Sprite!.Layers)
        {
            var (posed, partAlpha) = Posed(layer.Part);
            if (partAlpha > 0)
            {
                RasterCache.Get(Sprite, layer, look).Draw(view, posed * fromPicture, alpha * partAlpha);
            }
        }
    }

    /// <summary>What the poses of a part and of the parts that hold it do to it, in picture pixels from the sprite's pivot.</summary>
    private (Matrix3x2 Matrix, float Alpha) Posed(int index)
    {
        if (index < 0)
        {
            return (Matrix3x2.Identity, 1);
        }

        var part = Sprite!.Parts[index];
        var (outer, alpha) = Posed(part.Parent);
        if (_poses?.GetValueOrDefault(part.Name) is not { } pose)
        {
            return (outer, part.StartsHidden ? 0 : alpha);
        }

        var pivot = Sprite.PivotOfPart(index) - Sprite.Pivot;
        var own = Matrix3x2.CreateScale(pose.Scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(-pose.Turn), pivot)
            * Matrix3x2.CreateTranslation(pose.Offset.X, -pose.Offset.Y);
        return (own * outer, pose.Visible ?? !part.StartsHidden ? alpha * pose.Alpha : 0);
    }

    private void ClipToFill(in View view, Matrix3x2 toPixels)
    {
        if (Fill >= 1)
        {
            return;
        }

        var (min, max) = LocalBounds;
        view.Use(toPixels);
        view.Canvas.ClipRect(new Rect(min, max with { X = float.Lerp(min.X, max.X, Fill) }).ToSkia());
    }
}
