namespace Onlooker.Engine;

/// <summary>
/// Keeps sprite layers as pixels, at the size and in the tint they are drawn with, within a budget. While screens follow frame
/// after frame, one makes only so many new pixels where the same layer at another size can stand in for them meanwhile, so that
/// a view that opens does not stall. A screen drawn now and then, such as a picture taken, is made whole.
/// </summary>
internal static class RasterCache
{
    private const long Budget = 80 << 20;

    /// <summary>About two frames' worth at full size: what a screen may paint when stand-ins are at hand.</summary>
    private const long PixelsAScreen = 4 << 20;

    /// <summary>Room that is left even when one screen needs the whole budget, so that not every frame has to drop something.</summary>
    private const long LeastSlack = 12 << 20;

    private static readonly Dictionary<(SpriteLayer, RasterLook), Raster> Rasters = [];
    private static readonly List<(Sprite Sprite, SpriteLayer Layer, RasterLook Look)> Missing = [];
    private static readonly HashSet<(SpriteLayer, RasterLook)> MissingKeys = [];

    /// <summary>The latest pixels of each layer in each tint, whatever their size.</summary>
    private static readonly Dictionary<(SpriteLayer, Color, Material?), Raster> StandIns = [];

    /// <summary>Untinted pixels that this screen leaves for a later one.</summary>
    private static readonly HashSet<(SpriteLayer, RasterLook)> Deferred = [];

    private static long s_bytes;
    private static long s_paintedThisScreen;
    private static int s_lastScreenFrame = -1;
    private static long s_limit = Budget;

    /// <summary>Counts the screens drawn.</summary>
    private static int s_now;

    public static Raster Get(Sprite sprite, SpriteLayer layer, RasterLook look)
    {
        if (!Rasters.TryGetValue((layer, look), out var raster))
        {
            var isLeftForLater = s_paintedThisScreen >= Allowance || Deferred.Contains((layer, Plain(look)));
            if (isLeftForLater && StandIn(layer, look) is { } standIn)
            {
                standIn.LastUsed = s_now;
                return standIn;
            }

            var plain = Plain(look);
            raster = look == plain ? Painted(Raster.Of(sprite, layer, look))
                : look.Outline != null ? Get(sprite, layer, plain).Silhouette(look.Outline)
                : Get(sprite, layer, plain).Tinted(look.Tint);
            Add(layer, look, raster);
        }

        raster.LastUsed = s_now;
        return raster;
    }

    /// <summary>
    /// Makes the pixels that a camera is about to ask for and that are missing, on several threads at once: a view that opens
    /// would otherwise make dozens of them one after another. Untinted pixels come first, since the others are made from them.
    /// </summary>
    /// <param name="isAhead">Pixels wanted ahead of need wait for a screen that has room in its budget, even with no stand-in.</param>
    public static void Prepare(List<(Sprite Sprite, SpriteLayer Layer, RasterLook Look)> wanted, bool isAhead = false)
    {
        FindMissing(wanted, plain: true);
        KeepWithinBudget(isAhead);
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

    /// <summary>The new pixels that this screen may paint.</summary>
    private static long Allowance => s_lastScreenFrame == Time.Frame - 1 ? PixelsAScreen : long.MaxValue;

    private static Raster? StandIn(SpriteLayer layer, RasterLook look) =>
        look.Stretch == Vector2.One ? StandIns.GetValueOrDefault((layer, look.Tint, look.Outline)) : null;

    private static Raster Painted(Raster raster)
    {
        s_paintedThisScreen += raster.Bytes / 4;
        return raster;
    }

    /// <summary>
    /// Leaves out of the missing pixels those that the budget has no room for and that something can stand in for. The first is
    /// always painted, so that pixels larger than the budget come too.
    /// </summary>
    private static void KeepWithinBudget(bool isAhead)
    {
        if (Missing.Count == 0)
        {
            return;
        }

        var painted = s_paintedThisScreen;
        var kept = 0;
        foreach (var each in Missing.OrderByDescending(each => StandIn(each.Layer, each.Look) == null).ThenByDescending(Area).ToList())
        {
            var isNeeded = !isAhead && StandIn(each.Layer, each.Look) == null;
            if (isNeeded || painted == 0 || painted + Area(each) <= Allowance)
            {
                (Missing[kept++], painted) = (each, painted + Area(each));
            }
            else
            {
                Deferred.Add((each.Layer, each.Look));
            }
        }

        Missing.RemoveRange(kept, Missing.Count - kept);
    }

    /// <summary>About the pixels that a layer would have, from its box alone.</summary>
    private static long Area((Sprite Sprite, SpriteLayer Layer, RasterLook Look) each)
    {
        var box = each.Sprite.Parts.Count > 0 && each.Look.Stretch == Vector2.One ? each.Layer.Bounds : each.Sprite.Frame;
        var scale = each.Look.Scale * each.Look.Stretch;
        return (long)(box.Width * scale.X * box.Height * scale.Y);
    }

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
        Array.ForEach(made, raster => Painted(raster));
        AddMissing(made);
    }

    private static void DeriveMissing()
    {
        // Some untinted pixels may have been left for a later screen. Outlines are stamped with the untinted picture, whose image
        // is made here, once.
        Missing.RemoveAll(each => !Rasters.ContainsKey((each.Layer, Plain(each.Look))));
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
            Add(Missing[i].Layer, Missing[i].Look, made[i]);
            made[i].LastUsed = s_now;
        }
    }

    private static void Add(SpriteLayer layer, RasterLook look, Raster raster)
    {
        Rasters[(layer, look)] = raster;
        s_bytes += raster.Bytes;
        if (look.Stretch == Vector2.One)
        {
            StandIns[(layer, look.Tint, look.Outline)] = raster;
        }
    }

    private static void Remove((SpriteLayer Layer, RasterLook Look) key, Raster raster)
    {
        Rasters.Remove(key);
        s_bytes -= raster.Bytes;
        if (StandIns.GetValueOrDefault((key.Layer, key.Look.Tint, key.Look.Outline)) == raster)
        {
            StandIns.Remove((key.Layer, key.Look.Tint, key.Look.Outline));
        }
    }

    /// <summary>Called after each screen: when over budget, drops what has gone unused longest.</summary>
    public static void Trim()
    {
        s_now++;
        s_lastScreenFrame = Time.Frame;
        s_paintedThisScreen = 0;
        Deferred.Clear();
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
                Remove(key, raster);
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
