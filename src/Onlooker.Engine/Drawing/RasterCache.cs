namespace Onlooker.Engine;

/// <summary>Keeps sprite layers as pixels, at the size and in the tint they are drawn with, within a budget.</summary>
internal static class RasterCache
{
    private const long Budget = 80 << 20;

    /// <summary>Room that is left even when one screen needs the whole budget, so that not every frame has to drop something.</summary>
    private const long LeastSlack = 12 << 20;

    private static readonly Dictionary<(SpriteLayer, RasterLook), Raster> Rasters = [];
    private static long s_bytes;
    private static long s_limit = Budget;

    /// <summary>Counts the screens drawn.</summary>
    private static int s_now;

    public static Raster Get(Sprite sprite, SpriteLayer layer, RasterLook look)
    {
        if (!Rasters.TryGetValue((layer, look), out var raster))
        {
            var plain = look with { Tint = Color.White, Outline = null };
            raster = look == plain ? Raster.Of(sprite, layer, look)
                : look.Outline != null ? Get(sprite, layer, plain).Silhouette(look.Outline)
                : Get(sprite, layer, plain).Tinted(look.Tint);
            Rasters[(layer, look)] = raster;
            s_bytes += raster.Bytes;
        }

        raster.LastUsed = s_now;
        return raster;
    }

    /// <summary>Called after each screen: when over budget, drops what has gone unused longest.</summary>
    public static void Trim()
    {
        s_now++;
        if (s_bytes > s_limit)
        {
            DropOldest(downTo: Budget * 3 / 4);
        }
    }

    public static void DropUnused() => DropOldest(downTo: 0);

    private static void DropOldest(long downTo)
    {
        var before = s_bytes;
        foreach (var (key, raster) in Rasters.Where(pair => pair.Value.LastUsed < s_now - 1).OrderBy(pair => pair.Value.LastUsed).ToList())
        {
            if (s_bytes > downTo)
            {
                Rasters.Remove(key);
                s_bytes -= raster.Bytes;
            }
        }

        s_limit = Math.Max(Budget, s_bytes + LeastSlack);
        if (s_bytes < before)
        {
            // Pixels are pinned, and only a full collection frees them. Left to itself it comes a hundred megabytes later.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }
}
