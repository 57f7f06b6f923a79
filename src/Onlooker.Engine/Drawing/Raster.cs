using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>A sprite layer's pixels for one look.</summary>
/// <param name="Corner">Where the top left pixel lies, from the sprite's pivot.</param>
internal sealed record Raster(Texture Pixels, Vector2 Corner, Vector2 Scale)
{
    private const int LongestSide = 4096;
    private const int OutlineStamps = 12;

    public int LastUsed { get; set; }

    public long Bytes => 4L * Pixels.Width * Pixels.Height;

    /// <summary>Where the pixels are not clear.</summary>
    internal SKRect[] Patches => field ??= Coverage.Of(Pixels);

    public static Raster Of(Sprite sprite, SpriteLayer layer, RasterLook look)
    {
        var painting = Plan(sprite, layer, look);
        painting.Pixels.PaintInBands(painting.Paint);
        return painting.Finish();
    }

    /// <summary>Sizes the pixels of a layer and says how to paint them, which can then be done band by band.</summary>
    public static Painting Plan(Sprite sprite, SpriteLayer layer, RasterLook look)
    {
        var box = look.Stretch == Vector2.One && sprite.Parts.Count > 0 ? layer.Bounds : sprite.Frame;
        var area = new Rect(new Vector2(box.Left, box.Top) - sprite.Pivot, new Vector2(box.Right, box.Bottom) - sprite.Pivot)
            .Transformed(Matrix3x2.CreateScale(look.Stretch));
        var scale = Vector2.Min(look.Scale, new Vector2(LongestSide) / Vector2.Max(area.Size, Vector2.One));
        var scaled = area.Transformed(Matrix3x2.CreateScale(scale)).ToSkia();
        var pixels = SKRectI.Ceiling(SKRect.Inflate(scaled, -0.01f, -0.01f), outwards: true);
        var texture = new Texture(Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
        var (picture, pivot) = (layer.Picture, sprite.Pivot);
        return new Painting(texture, new Vector2(pixels.Left, pixels.Top), scale, canvas =>
        {
            if (look.Stretch != Vector2.One && sprite.Border != default)
            {
                DrawNineSliced(canvas, picture, sprite, new SKSize(texture.Width, texture.Height), scale);
            }
            else
            {
                canvas.Translate(-pixels.Left, -pixels.Top);
                canvas.Scale(scale.X * look.Stretch.X, scale.Y * look.Stretch.Y);
                canvas.DrawPicture(picture, -pivot.X, -pivot.Y);
            }
        });
    }

    /// <summary>The matrix that puts pixels on pixels nearest to <paramref name="matrix"/>, which at most mirrors.</summary>
    public static Matrix3x2 Snapped(Matrix3x2 matrix) =>
        new(MathF.Sign(matrix.M11), 0, 0, MathF.Sign(matrix.M22), MathF.Round(matrix.M31), MathF.Round(matrix.M32));

    public Raster Tinted(Color tint)
    {
        var copy = Pixels.Resized(Pixels.Width, Pixels.Height);
        copy.IsOpaque = Pixels.IsOpaque;
        copy.Multiply(tint);
        return new Raster(copy, Corner, Scale);
    }

    public Raster Silhouette(Material outline)
    {
        var radius = outline.OutlineWidth * Scale.X;
        var margin = (int)MathF.Ceiling(radius);
        var grown = new Texture(Pixels.Width + 2 * margin, Pixels.Height + 2 * margin);
        var image = Pixels.Image;
        grown.PaintInBands(canvas =>
        {
            for (var i = 0; i < OutlineStamps; i++)
            {
                var (sin, cos) = float.SinCosPi(2f * i / OutlineStamps);
                canvas.DrawImage(image, margin + MathF.Round(cos * radius), margin + MathF.Round(sin * radius), Brush.Exact);
            }

            canvas.DrawColor(outline.OutlineColor.ToSkia(), SKBlendMode.SrcIn);
        });
        return new Raster(grown, Corner - new Vector2(margin), Scale);
    }

    /// <param name="fromPicture">Takes picture pixels, counted from the sprite's pivot with y down, to the screen's.</param>
    public void Draw(in View view, Matrix3x2 fromPicture, float alpha)
    {
        var matrix = Matrix3x2.CreateTranslation(Corner) * Matrix3x2.CreateScale(Vector2.One / Scale) * fromPicture;
        if (IsNear(matrix.M12, 0) && IsNear(Math.Abs(matrix.M11), 1) && IsNear(Math.Abs(matrix.M22), 1))
        {
            view.Use(Snapped(matrix));
            DrawPatches(view.Canvas, Brush.Fade(alpha));
        }
        else
        {
            view.Use(matrix);
            view.Canvas.DrawImage(Pixels.Image, 0, 0, Brush.Smooth, Brush.Fade(alpha));
        }

        static bool IsNear(float value, float target) => Math.Abs(value - target) < 0.001f;
    }

    /// <summary>Clipping keeps Skia on its quick way for whole pictures, which drawing a part of one would leave.</summary>
    private void DrawPatches(SKCanvas canvas, SKPaint paint)
    {
        foreach (var patch in Patches)
        {
            canvas.Save();
            canvas.ClipRect(patch);
            canvas.DrawImage(Pixels.Image, 0, 0, Brush.Exact, paint);
            canvas.Restore();
        }
    }

    private static void DrawNineSliced(SKCanvas canvas, SKPicture picture, Sprite sprite, SKSize size, Vector2 scale)
    {
        var (frame, border) = (sprite.Frame, sprite.Border);
        float[] fromX = [frame.Left, frame.Left + border.Left, frame.Right - border.Right, frame.Right];
        float[] fromY = [frame.Top, frame.Top + border.Top, frame.Bottom - border.Bottom, frame.Bottom];
        float[] toX = [0, MathF.Round(border.Left * scale.X), size.Width - MathF.Round(border.Right * scale.X), size.Width];
        float[] toY = [0, MathF.Round(border.Top * scale.Y), size.Height - MathF.Round(border.Bottom * scale.Y), size.Height];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
            var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
            if (from.Width > 0 && from.Height > 0 && to.Width > 0 && to.Height > 0)
            {
                canvas.Save();
                canvas.ClipRect(to);
                canvas.Translate(to.Left, to.Top);
                canvas.Scale(to.Width / from.Width, to.Height / from.Height);
                canvas.DrawPicture(picture, -from.Left, -from.Top);
                canvas.Restore();
            }
        }
    }

    /// <summary>A layer's pixels on their way: sized, and painted when <see cref="Paint"/> has been run on each band.</summary>
    public sealed record Painting(Texture Pixels, Vector2 Corner, Vector2 Scale, Action<SKCanvas> Paint)
    {
        /// <summary>Looks over the painted pixels: what it learns is needed when they are first drawn.</summary>
        public Raster Finish()
        {
            Pixels.IsOpaque = !Pixels.Pixels.ContainsAnyInRange(0u, 0xfeffffffu);
            var raster = new Raster(Pixels, Corner, Scale);
            _ = raster.Patches;
            return raster;
        }
    }
}
