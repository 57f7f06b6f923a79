namespace Onlooker.Engine;

/// <summary>Keeps sprite layers as pixels, at the size and in the tint they are drawn with, within a budget.</summary>
internal static class RasterCache
{
    private const long Budget = 80 << 20;

    /// <summary>Room that is left even when one screen needs the whole budget, so that not every frame has to drop something.</summary>
    private const long LeastSlack = 12 << 20;

    private static readonly Dictionary<(SpriteLayer, RasterLook), Raster> Rasters = [];
    private static readonly List<(Sprite Sprite, SpriteLayer Layer, RasterLook Look)> Missing = [];
    private static readonly HashSet<(SpriteLayer, RasterLook)> MissingKeys = [];
    private static long s_bytes;
    private static long s_limit = Budget;

    /// <summary>Counts the screens drawn.</summary>
    private static int s_now;

    public static Raster Get(Sprite sprite, SpriteLayer layer, RasterLook look)
    {
        if (!Rasters.TryGetValue((layer, look), out var raster))
        {
            var plain = Plain(look);
            raster = look == plain ? Raster.Of(sprite, layer, look)
                : look.Outline != null ? Get(sprite, layer, plain).Silhouette(look.Outline)
                : Get(sprite, layer, plain).Tinted(look.Tint);
            Rasters[(layer, look)] = raster;
            s_bytes += raster.Bytes;
        }

        raster.LastUsed = s_now;
        return raster;
    }

    /// <summary>
    /// Makes the pixels that a camera is about to ask for and that are missing, on several threads at once: a view that opens
    /// would otherwise make dozens of them one after another. Untinted pixels come first, since the others are made from them.
    /// </summary>
    public static void Prepare(List<(Sprite Sprite, SpriteLayer Layer, RasterLook Look)> wanted)
    {
        FindMissing(wanted, plain: true);
        if (Missing.Count > 0)
        {
            PaintMissing();
        }

        FindMissing(wanted, plain: false);
        if (Missing.Count > 0)
        {
            DeriveMissing();
        }
    }

    private static RasterLook Plain(RasterLook look) => look with { Tint = Color.White, Outline = null };

    private static void FindMissing(List<(Sprite Sprite, SpriteLayer Layer, RasterLook Look)> wanted, bool plain)
    {
        Missing.Clear();
        foreach (var (sprite, layer, look) in wanted)
        {
            var key = (layer, plain ? Plain(look) : look);
            if (Rasters.TryGetValue(key, out var known))
            {
                known.LastUsed = s_now;
            }
            else if ((plain || key.Item2 != Plain(look)) && MissingKeys.Add(key))
            {
                Missing.Add((sprite, layer, key.Item2));
            }
        }

        MissingKeys.Clear();
    }

    private static void PaintMissing()
    {
        var paintings = Missing.Select(each => Raster.Plan(each.Sprite, each.Layer, each.Look)).ToList();
        var bands = paintings.OrderByDescending(painting => painting.Pixels.Height * painting.Pixels.Width)
            .SelectMany(painting => Enumerable.Range(0, painting.Pixels.BandCount).Select(band => (painting, band))).ToList();
        Workers.Run(bands.Count, i => bands[i].painting.Pixels.PaintBand(bands[i].band, bands[i].painting.Paint));
        var made = new Raster[paintings.Count];
        Workers.Run(made.Length, i => made[i] = paintings[i].Finish());
        AddMissing(made);
    }

    private static void DeriveMissing()
    {
        // Outlines are stamped with the untinted picture, whose image is made here, once.
        Missing.ForEach(each => _ = Rasters[(each.Layer, Plain(each.Look))].Pixels.Image);
        var made = new Raster[Missing.Count];
        Workers.Run(made.Length, i =>
        {
            var (_, layer, look) = Missing[i];
            var plain = Rasters[(layer, Plain(look))];
            made[i] = look.Outline != null ? plain.Silhouette(look.Outline) : plain.Tinted(look.Tint);
        });
        AddMissing(made);
    }

    private static void AddMissing(Raster[] made)
    {
        for (var i = 0; i < made.Length; i++)
        {
            Rasters[(Missing[i].Layer, Missing[i].Look)] = made[i];
            made[i].LastUsed = s_now;
            s_bytes += made[i].Bytes;
        }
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
