using System.Runtime.CompilerServices;

namespace Onlooker.Engine;

/// <summary>
/// Keeps sprite layers as pixels, at the size and in the tint they are drawn with, within a budget. While screens follow frame
/// after frame, one makes only so many new pixels, and something stands in for the rest meanwhile: the same layer at another size,
/// or a sketch of it at half the size. So a view that opens does not stall, and comes in sharp over a few frames. A screen drawn
/// now and then, such as a picture taken, is made whole.
/// </summary>
internal static partial class RasterCache
{
    private const long Budget = 64 << 20;

    /// <summary>About half a screen's worth: the new pixels that a screen may paint.</summary>
    private const long PixelsAScreen = 1 << 20;

    /// <summary>How much smaller a sketch is than the pixels it stands in for, each way.</summary>
    private const float SketchShrink = 2;

    /// <summary>Room that is left even when one screen needs the whole budget, so that not every frame has to drop something.</summary>
    private const long LeastSlack = 12 << 20;

    private static readonly Dictionary<(SpriteLayer, RasterLook), Raster> Rasters = [];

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
            if (look == plain)
            {
                raster = Painted(Raster.Of(sprite, layer, look));
            }
            else
            {
                var source = Get(sprite, layer, plain);
                if (source != Rasters.GetValueOrDefault((layer, plain)))
                {
                    // Made from a stand-in, they stand in too, and are kept at its size rather than as the pixels wanted.
                    look = look with { Scale = source.Scale };
                    if (Rasters.TryGetValue((layer, look), out var made))
                    {
                        made.LastUsed = s_now;
                        return made;
                    }
                }

                raster = look.Outline != null ? source.Silhouette(look.Outline) : source.Tinted(look.Tint);
            }

            Add(layer, look, raster);
        }

        raster.LastUsed = s_now;
        return raster;
    }

    private static RasterLook Plain(RasterLook look) => look with { Tint = Color.White, Outline = null };

    private static RasterLook Sketch(RasterLook look) => look with { Scale = look.Scale / SketchShrink };

    /// <summary>The new pixels that this screen may paint.</summary>
    private static long Allowance => s_lastScreenFrame == Time.Frame - 1 ? PixelsAScreen : long.MaxValue;

    private static Raster? StandIn(SpriteLayer layer, RasterLook look) =>
        look.Stretch == Vector2.One ? StandIns.GetValueOrDefault((layer, look.Tint, look.Outline)) : null;

    private static Raster Painted(Raster raster)
    {
        s_paintedThisScreen += raster.Bytes / 4;
        return raster;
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
        raster.Pixels.LetGo();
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

    /// <summary>Whether any pixels of the layer are kept.</summary>
    internal static bool Holds(SpriteLayer layer) => Rasters.Keys.Any(key => key.Item1 == layer);

    private static void DropOldest(long downTo)
    {
        var before = s_bytes;
        RemoveOldest(downTo);
        s_limit = Math.Max(Budget, s_bytes + LeastSlack);
        if (s_bytes < before)
        {
            // Pixels are pinned, and only a full collection frees them. Left to itself it comes a hundred megabytes later.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    /// <summary>Apart from the collection that follows, so that nothing here still holds what it dropped while that looks.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RemoveOldest(long downTo)
    {
        foreach (var (key, raster) in Rasters.Where(pair => pair.Value.LastUsed < s_now - 1).OrderBy(pair => pair.Value.LastUsed).ToList())
        {
            if (s_bytes > downTo)
            {
                Remove(key, raster);
            }
        }
    }
}
