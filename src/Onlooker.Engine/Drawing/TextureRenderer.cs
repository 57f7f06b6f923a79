namespace Onlooker.Engine;

/// <summary>Shows a texture, such as a camera's picture, on a rectangle.</summary>
public sealed class TextureRenderer : Renderer
{
    private const float NightVisionLift = 0.1f;

    private static readonly Color NightVisionGreen = new(0.45f, 1, 0.42f);

    private Texture? _fitted;
    private (Texture? Source, int Version, Material Material, Color Tint) _fittedFrom;
    private ((int, int) Size, int Frame) _lastAsked;

    public Texture? Texture { get; set; }

    [Length]
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, Size);

    internal override bool MayShowIn(in View view) => Texture != null && Bounds.Transformed(view.FromWorld).Overlaps(view.Pixels);

    internal override void Draw(in View view, Matrix3x2 toPixels)
    {
        var scale = View.ScaleOf(toPixels);
        var wanted = Vector2.Clamp(Vector2.Round(Size * scale), Vector2.One, view.Pixels.Size);
        var picture = Fit(Texture!, (int)wanted.X, (int)wanted.Y);
        var size = new Vector2(picture.Width, picture.Height);
        var toPicture = Matrix3x2.CreateTranslation(-size / 2) * Matrix3x2.CreateScale(Size.X / size.X, -Size.Y / size.Y) * toPixels;
        var isExact = toPixels.M12 == 0 && Vector2.Distance(size, Size * scale) < 1;
        view.Use(isExact ? Raster.Snapped(toPicture) : toPicture);
        view.Canvas.DrawImage(picture.Image, 0, 0, isExact ? Brush.Exact : Brush.Smooth, Brush.Fade(Alpha));
    }

    /// <summary>
    /// The texture at its drawn size and in its drawn colours, made again only when something has changed. While the size changes
    /// from frame to frame, as a window opens, the copy keeps its size and is drawn scaled, rather than leave a copy a frame behind.
    /// </summary>
    private Texture Fit(Texture source, int width, int height)
    {
        source.Settle();
        var wanted = (source, source.Version, Material, Tint: Color with { A = 1 });
        var isResizing = _lastAsked.Frame == Time.Frame - 1 && _lastAsked.Size != (width, height);
        _lastAsked = ((width, height), Time.Frame);
        if (_fitted == null || (_fitted.Width, _fitted.Height) != (width, height) && !isResizing)
        {
            _fitted?.LetGo();
            (_fitted, _fittedFrom) = (new Texture(width, height) { IsOpaque = true }, default);
        }

        if (_fittedFrom != wanted)
        {
            _fittedFrom = wanted;
            _fitted.StretchFrom(source);
            if (Material.NightVision)
            {
                PixelMath.Monochrome(_fitted.Pixels, NightVisionGreen, NightVisionLift);
            }

            if (wanted.Tint != Color.White)
            {
                _fitted.Multiply(wanted.Tint);
            }
        }

        return _fitted;
    }
}
