/*
 * Does arithmetic on packed pixels in whole numbers, with weights out of 256 so that a shift by 8
 * replaces division. Multiply and Monochrome hand a per-pixel formula to Map, which runs it over
 * vectors and then over the leftover pixels; both keep alpha. Stretch finds the two source rows
 * around each target row with Sample, widens them with Widen and mixes them with Blend, which
 * treats alpha like the other channels. No state outlives a call, and Stretch writes only the rows
 * it is given, so separate ranges of a target can be filled independently.
 */
using System.Buffers;
using System.Runtime.InteropServices;

namespace Onlooker.Engine;

/// <summary>The loops over 0xAARRGGBB pixels that Skia's general code is too slow for.</summary>
public static class PixelMath
{
    private const uint RedAndBlue = 0x00ff00ff;
    private const uint Opaque = 0xff000000;

    public static uint Pack(int red, int green, int blue) => Opaque | (uint)(Byte(red) << 16 | Byte(green) << 8 | Byte(blue));

    public static (int Red, int Green, int Blue) Unpack(uint pixel) => ((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);

    public static void Multiply(Span<uint> pixels, Color tint)
    {
        var (red, green, blue) = (Weight(tint.R), Weight(tint.G), Weight(tint.B));
        var low = new Vector<uint>(0xff);
        // Each channel is moved to the bottom of its lane before multiplying, so the product, at
        // most 255 * 256, can't spill into another channel.
        Map(pixels, p => (p & new Vector<uint>(Opaque))
            | ((p >> 16 & low) * red >> 8) << 16 | ((p >> 8 & low) * green >> 8) << 8 | (p & low) * blue >> 8);
    }

    /// <summary>
    /// Replaces each pixel by its brightness, lifted from black by <paramref name="lift"/>, in the colour of <paramref name="tint"/>.
    /// </summary>
    public static void Monochrome(Span<uint> pixels, Color tint, float lift = 0)
    {
        var floor = new Vector<uint>((uint)(lift * 255));
        var (range, low) = (Weight(1 - lift), new Vector<uint>(0xff));
        Map(pixels, p =>
        {
            // The weights 77, 150 and 29 add up to 256, so white stays 255. Lift must lie from 0
            // to 1 to keep the sum within a byte: 0.25 takes white to 63 + 191 = 254.
            var light = floor + (((p >> 16 & low) * 77 + (p >> 8 & low) * 150 + (p & low) * 29 >> 8) * range >> 8);
            // Multiplying by 0x010101 copies the brightness into all three colour bytes; a value
            // above 255 would carry into the next one.
            return (p & new Vector<uint>(Opaque)) | light * 0x010101;
        });
        Multiply(pixels, tint);
    }

    /// <summary>Bilinear scaling: each source row is widened once, and the target's rows are blends of two such rows.</summary>
    /// <summary>Fills the rows from <paramref name="top"/> up to <paramref name="bottom"/> of a target of another size.</summary>
    internal static void Stretch(ReadOnlySpan<uint> source, int sourceWidth, Span<uint> target, int width, int top, int bottom)
    {
        var (sourceHeight, height) = (source.Length / sourceWidth, target.Length / width);
        var scratch = ArrayPool<uint>.Shared.Rent(2 * width);
        Span<uint> upper = scratch.AsSpan(0, width), lower = scratch.AsSpan(width, width);
        // Must not be -1, or row 0 would pass for the next row and copy the rented array's old
        // contents from lower.
        var widened = -2;
        for (var y = top; y < bottom; y++)
        {
            var (row, share) = Sample(y, sourceHeight, height);
            if (row != widened)
            {
                if (row == widened + 1)
                {
                    // One row further down, the old lower row is the new upper one, which saves
                    // widening it again.
                    lower.CopyTo(upper);
                }
                else
                {
                    Widen(source.Slice(row * sourceWidth, sourceWidth), upper);
                }

                // Below the last source row that row is repeated.
                Widen(source.Slice(Math.Min(row + 1, sourceHeight - 1) * sourceWidth, sourceWidth), lower);
                widened = row;
            }

            Blend(upper, lower, share, target.Slice(y * width, width));
        }

        ArrayPool<uint>.Shared.Return(scratch);
    }

    /// <summary>Mixes two rows; <paramref name="share"/> is the second one's, out of 256. The target may be one of them.</summary>
    internal static void Blend(ReadOnlySpan<uint> first, ReadOnlySpan<uint> second, uint share, Span<uint> target)
    {
        var mask = new Vector<uint>(RedAndBlue);
        var i = 0;
        for (; i <= target.Length - Vector<uint>.Count; i += Vector<uint>.Count)
        {
            Vector<uint> a = new(first[i..]), b = new(second[i..]);
            // Two channels share a lane with eight empty bits above each. As the shares add up to
            // 256, a sum is at most 65280 and fits its 16 bits; a share above 256 would break
            // this.
            var even = (a & mask) * (256 - share) + (b & mask) * share >> 8;
            // Not shifted back, because the top byte of each product already sits where alpha and
            // green belong.
            var odd = (a >> 8 & mask) * (256 - share) + (b >> 8 & mask) * share;
            (even & mask | odd & ~mask).CopyTo(target[i..]);
        }

        for (; i < target.Length; i++)
        {
            target[i] = Blend(first[i], second[i], share);
        }
    }

    /// <summary>
    /// With a share of 64, channel values 200 and 100 give (200 * 192 + 100 * 64) &gt;&gt; 8 = 175.
    /// </summary>
    internal static uint Blend(uint a, uint b, uint share) =>
        ((a & RedAndBlue) * (256 - share) + (b & RedAndBlue) * share >> 8) & RedAndBlue
        | ((a >> 8 & RedAndBlue) * (256 - share) + (b >> 8 & RedAndBlue) * share) & ~RedAndBlue;

    private static void Widen(ReadOnlySpan<uint> row, Span<uint> target)
    {
        // Positions are in 65536ths of a source pixel, which fits an int for rows under 32768
        // pixels.
        var step = (row.Length << 16) / target.Length;
        // Lines up pixel centres, as Sample does for rows. Widening 2 pixels to 4 gives positions
        // -0.25, 0.25, 0.75 and 1.25; the first is raised to 0.
        var place = step / 2 - (1 << 15);
        for (var x = 0; x < target.Length; x++, place += step)
        {
            var at = Math.Max(place, 0);
            target[x] = Blend(row[at >> 16], row[Math.Min((at >> 16) + 1, row.Length - 1)], (uint)(at >> 8 & 0xff));
        }
    }

    private static (int Index, uint Share) Sample(int index, int sourceCount, int targetCount)
    {
        var place = Math.Max(0, (index + 0.5f) * sourceCount / targetCount - 0.5f);
        return ((int)place, (uint)(place % 1 * 256));
    }

    private static void Map(Span<uint> pixels, Func<Vector<uint>, Vector<uint>> change)
    {
        foreach (ref var block in MemoryMarshal.Cast<uint, Vector<uint>>(pixels))
        {
            block = change(block);
        }

        // The cast above leaves out pixels that don't fill a vector. They go through a padded one,
        // and only their own results are copied back, so the formula must treat each pixel alone.
        var rest = pixels[^(pixels.Length % Vector<uint>.Count)..];
        Span<uint> padded = stackalloc uint[Vector<uint>.Count];
        rest.CopyTo(padded);
        change(new Vector<uint>(padded)).CopyTo(padded);
        padded[..rest.Length].CopyTo(rest);
    }

    /// <summary>
    /// A factor of 1 gives 256, not 255, so that full weight leaves a channel unchanged.
    /// </summary>
    private static uint Weight(float factor) => (uint)(Maths.Clamp01(factor) * 256 + 0.5f);

    private static int Byte(int channel) => Math.Clamp(channel, 0, 255);
}
