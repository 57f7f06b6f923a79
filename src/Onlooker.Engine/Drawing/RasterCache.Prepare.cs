namespace Onlooker.Engine;

/// <summary>Pixels that a camera is about to ask for. A sketch of them may stand in for a while.</summary>
internal readonly record struct WantedPixels(Sprite Sprite, SpriteLayer Layer, RasterLook Look, bool MaySketch);

// Making, ahead of drawing and on several threads, the pixels that a camera is about to ask for.
internal static partial class RasterCache
{
    private static readonly List<WantedPixels> Missing = [];
    private static readonly HashSet<(SpriteLayer, RasterLook)> MissingKeys = [];

    /// <summary>
    /// Makes the pixels that a camera is about to ask for and that are missing, on several threads at once: a view that opens
    /// would otherwise make dozens of them one after another. Untinted pixels come first, since the others are made from them.
    /// </summary>
    /// <param name="isAhead">Pixels wanted ahead of need wait for a screen that has room in its budget, even with no stand-in.</param>
    public static void Prepare(List<WantedPixels> wanted, bool isAhead = false)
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

    /// <summary>
    /// Leaves out of the missing pixels those that the budget has no room for, and has a sketch made of those that nothing can stand
    /// in for yet and that may be sketched; the others are painted. The first is always painted, so that pixels larger than the
    /// budget come too.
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
            var maySketch = each.MaySketch && each.Look.Stretch == Vector2.One;
            if (painted == 0 || painted + Area(each) <= Allowance || isNeeded && !maySketch)
            {
                Keep(each);
                continue;
            }

            Deferred.Add((each.Layer, each.Look));
            var sketch = each with { Look = Sketch(each.Look) };
            if (isNeeded && !Rasters.ContainsKey((sketch.Layer, sketch.Look)))
            {
                Keep(sketch);
            }
        }

        Missing.RemoveRange(kept, Missing.Count - kept);
        MissingKeys.Clear();

        // A sketch may be the very pixels that another view asks for.
        void Keep(WantedPixels each)
        {
            if (MissingKeys.Add((each.Layer, each.Look)))
            {
                (Missing[kept++], painted) = (each, painted + Area(each));
            }
        }
    }

    /// <summary>About the pixels that a layer would have, from its box alone.</summary>
    private static long Area(WantedPixels each)
    {
        var box = each.Sprite.Parts.Count > 0 && each.Look.Stretch == Vector2.One ? each.Layer.Bounds : each.Sprite.Frame;
        var scale = each.Look.Scale * each.Look.Stretch;
        return (long)(box.Width * scale.X * box.Height * scale.Y);
    }

    private static void FindMissing(List<WantedPixels> wanted, bool plain)
    {
        Missing.Clear();
        foreach (var (sprite, layer, look, maySketch) in wanted)
        {
            var key = (layer, plain ? Plain(look) : look);
            if (Rasters.TryGetValue(key, out var known))
            {
                known.LastUsed = s_now;
            }
            else if ((plain || key.Item2 != Plain(look)) && MissingKeys.Add(key))
            {
                Missing.Add(new(sprite, layer, key.Item2, maySketch));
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
            var (_, layer, look, _) = Missing[i];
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
}
