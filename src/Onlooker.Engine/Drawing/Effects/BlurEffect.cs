/*
 * Blurs cheaply by working on a copy about a quarter as wide and high, which is kept between calls
 * while the picture's size stays the same. Apply shrinks the picture into it, smooths its rows and
 * then its columns in place, and stretches the result back over the picture. The smoothing passes
 * cost the same for any radius, as each pixel takes over a share of its already smoothed
 * neighbour.
 */
namespace Onlooker.Engine;

/// <summary>Blurs the picture by shrinking it, smoothing the small copy and scaling that up again.</summary>
public sealed class BlurEffect : PictureEffect
{
    private const int Shrink = 4;

    private Texture? _small;

    /// <summary>The radius, in 270ths of the picture's height.</summary>
    public float Size { get; set; } = 2;

    protected override void Apply(Texture picture)
    {
        if (Size <= 0)
        {
            return;
        }

        // The added 1 keeps the copy at least one pixel wide and high for tiny pictures.
        var (width, height) = (picture.Width / Shrink + 1, picture.Height / Shrink + 1);
        _small = _small?.Width == width && _small.Height == height ? _small : new Texture(width, height);
        _small.StretchFrom(picture);

        // A running average that fades with distance, once in each of the four directions.
        var radius = Size * height / 270;
        // The neighbour's share out of 256: radius 1 gives 128, and larger radii approach 256.
        var carried = (uint)(256 * radius / (radius + 1));
        SmoothRows(_small.Pixels, width, carried);
        SmoothColumns(_small.Pixels, width, carried);
        picture.StretchFrom(_small);
    }

    private static void SmoothRows(Span<uint> pixels, int width, uint carried)
    {
        for (var start = 0; start < pixels.Length; start += width)
        {
            var row = pixels.Slice(start, width);
            for (var x = 1; x < width; x++)
            {
                row[x] = PixelMath.Blend(row[x], row[x - 1], carried);
            }

            // The way back evens out the lean of the first pass. With a share of 128, channel
            // values 200, 0, 0 become 200, 100, 50, and then 137, 75, 50.
            for (var x = width - 2; x >= 0; x--)
            {
                row[x] = PixelMath.Blend(row[x], row[x + 1], carried);
            }
        }
    }

    private static void SmoothColumns(Span<uint> pixels, int width, uint carried)
    {
        for (var start = width; start < pixels.Length; start += width)
        {
            // Whole rows are blended at once, each with the finished row above it, so rows must be
            // taken in order.
            PixelMath.Blend(pixels.Slice(start, width), pixels.Slice(start - width, width), carried, pixels.Slice(start, width));
        }

        for (var start = pixels.Length - 2 * width; start >= 0; start -= width)
        {
            PixelMath.Blend(pixels.Slice(start, width), pixels.Slice(start + width, width), carried, pixels.Slice(start, width));
        }
    }
}
