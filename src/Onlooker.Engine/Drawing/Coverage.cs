/*
 * Covers the visible parts of a picture with few rectangles by testing it in square cells instead
 * of pixel by pixel. Of walks down the picture one strip of cells at a time, and RunsOfCells joins
 * neighbouring filled cells of a strip into runs. AddOrLengthen then grows the patch directly
 * above a run if both have the same sides, which relies on strips arriving from top to bottom.
 */
using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>Finds where a picture has anything to show. Frames, bezels and vignettes are large but mostly hollow.</summary>
internal static class Coverage
{
    private const int Cell = 32;

    /// <summary>A few rectangles that do not overlap and hold every pixel that is not clear.</summary>
    public static SKRect[] Of(Texture picture)
    {
        var patches = new List<SKRect>();
        for (var top = 0; top < picture.Height; top += Cell)
        {
            foreach (var run in RunsOfCells(picture, top, bottom: Math.Min(top + Cell, picture.Height)))
            {
                AddOrLengthen(patches, run);
            }
        }

        return [.. patches];
    }

    private static IEnumerable<SKRect> RunsOfCells(Texture picture, int top, int bottom)
    {
        for (var left = 0; left < picture.Width; left += Cell)
        {
            var start = left;
            while (left < picture.Width && !IsClear(picture, left, top, bottom))
            {
                left += Cell;
            }

            // The loop above stopped on a clear cell or past the edge, so the outer step skips a
            // cell already tested. In a picture 100 wide, a run from 64 stops at 128 and is cut to
            // 100.
            if (left > start)
            {
                yield return new SKRect(start, top, Math.Min(left, picture.Width), bottom);
            }
        }
    }

    private static bool IsClear(Texture picture, int left, int top, int bottom)
    {
        var pixels = picture.Pixels;
        for (var y = top; y < bottom; y++)
        {
            // Only a pixel of value 0 is clear; one with zero alpha but some colour still counts
            // as filled.
            if (pixels.Slice(y * picture.Width + left, Math.Min(Cell, picture.Width - left)).ContainsAnyExcept(0u))
            {
                return false;
            }
        }

        return true;
    }

    private static void AddOrLengthen(List<SKRect> patches, SKRect run)
    {
        // Exact comparison works because the edges are whole numbers.
        var above = patches.FindIndex(patch => (patch.Left, patch.Right, patch.Bottom) == (run.Left, run.Right, run.Top));
        if (above < 0)
        {
            patches.Add(run);
        }
        else
        {
            patches[above] = SKRect.Union(patches[above], run);
        }
    }
}
