namespace Onlooker.Engine;

/// <summary>
/// The look of worn video tape: scan lines, grain, colours that bleed, and now and then a band of unsteady lines that rolls by,
/// passing over the rows of <see cref="Spared"/> without pulling them.
/// </summary>
public sealed class TapeEffect : PictureEffect
{
    /// <summary>The tape's own number of lines, whatever the picture's size. Distances are in lines.</summary>
    private const int Lines = 174;
    private const float SecondsPerRoll = 9;

    /// <summary>The band rolls by in one of so many rolls' time, and the picture is steady in the rest.</summary>
    private const int RollsABand = 4;

    /// <summary>Lines kept steady above and below a spared area.</summary>
    private const float SparedMargin = 1;
    private const int BandHeight = 5;
    private const int GrainLength = 8192;
    private const int RowsABand = 24;

    private static readonly uint[] Grain = [.. Enumerable.Range(0, GrainLength).Select(index => Hash((uint)index / 2) & 0xff)];

    /// <summary>Each thread's copy of the row that it is wearing.</summary>
    [ThreadStatic]
    private static uint[]? t_row;

    private Action<int>? _wearBand;
    private (Texture Picture, float LineHeight, int BandTop, uint Moment) _frame;
    private readonly List<(float Top, float Bottom)> _sparedLines = [];

    /// <summary>How much darker the gaps between lines are, from 0 to 1.</summary>
    public float ScanLines { get; set; } = 0.08f;

    /// <summary>The grain's strength, from 0 to 1.</summary>
    public float Noise { get; set; } = 0.05f;

    /// <summary>How far red lies beside the other colours.</summary>
    public float Bleed { get; set; } = 0.4f;

    /// <summary>How far the rolling band pulls its lines aside.</summary>
    public float Jitter { get; set; } = 0.8f;

    /// <summary>How much a wide lens magnifies the middle rows; 0 for none.</summary>
    public float Fisheye { get; set; }

    /// <summary>Areas of the world, such as whoever speaks, whose rows the band leaves alone; the camera on this object sees them.</summary>
    public List<Rect> Spared { get; } = [];

    /// <summary>Whether the band is on the picture now; in the rest of the time nothing is pulled and nothing needs sparing.</summary>
    public static bool IsRolling => BandTop() < Lines;

    /// <summary>Leaves pictures untouched while it is set.</summary>
    public bool Suppressed { get; set; }

    public void CopyLookFrom(TapeEffect other) =>
        (ScanLines, Noise, Bleed, Jitter, Fisheye) = (other.ScanLines, other.Noise, other.Bleed, other.Jitter, other.Fisheye);

    protected override void Apply(Texture picture)
    {
        if (Suppressed)
        {
            return;
        }

        var lineHeight = (float)picture.Height / Lines;
        var bandTop = BandTop();
        var moment = (uint)(Time.RealNow * 20) * Lines;
        _frame = (picture, lineHeight, bandTop, moment);
        if (bandTop < Lines)
        {
            FindSparedLines();
        }

        Workers.Run((picture.Height + RowsABand - 1) / RowsABand, _wearBand ??= WearBand);
        _frame = default;
    }

    /// <summary>The band's first line, which lies below the picture for most of the time.</summary>
    private static int BandTop() => (int)(Time.RealNow / SecondsPerRoll % RollsABand * 2 * Lines);

    private void WearBand(int band)
    {
        var (picture, lineHeight, bandTop, moment) = _frame;
        var row = t_row is { } kept && kept.Length == 2 * picture.Width ? kept : t_row = new uint[2 * picture.Width];
        for (var y = band * RowsABand; y < Math.Min(picture.Height, (band + 1) * RowsABand); y++)
        {
            var line = (int)(y / lineHeight);
            var chance = Hash(moment + (uint)(2 * y / lineHeight));
            var isPulled = line >= bandTop && line < bandTop + BandHeight && !IsSpared(line);
            var pull = isPulled ? Jitter * (chance & 0xff) / 255 : 0;
            var isGap = lineHeight < 2 ? y % 2 == 1 : y / lineHeight % 1 >= 0.5f;
            var pixels = picture.Pixels.Slice(y * picture.Width, picture.Width);
            Load(pixels, row, bulge: Fisheye * float.SinPi((float)y / picture.Height));
            Wear(pixels, row, (int)(pull * lineHeight), (int)MathF.Round(Bleed * lineHeight), isGap ? 1 - ScanLines : 1, chance);
        }
    }

    /// <summary>The spared areas as spans of lines from the top, as the camera on this object frames them.</summary>
    private void FindSparedLines()
    {
        _sparedLines.Clear();
        if (TryGet<Camera>() is not { } camera)
        {
            return;
        }

        var (eye, linesAUnit) = (camera.Object.Y, Lines / (2 * camera.HalfHeight));
        foreach (var area in Spared)
        {
            var (top, bottom) = (Lines / 2f - (area.Max.Y - eye) * linesAUnit, Lines / 2f - (area.Min.Y - eye) * linesAUnit);
            _sparedLines.Add((top - SparedMargin, bottom + SparedMargin));
        }
    }

    private bool IsSpared(int line)
    {
        foreach (var (top, bottom) in _sparedLines)
        {
            if (line + 1 > top && line < bottom)
            {
                return true;
            }
        }

        return false;
    }

    private static uint Hash(uint value)
    {
        value = (value ^ value >> 15) * 0x2c1b3c6d;
        value = (value ^ value >> 12) * 0x297a2d39;
        return value ^ value >> 15;
    }

    /// <summary>Copies a row aside, with its last pixel repeated so that shifted reads stay inside.</summary>
    private static void Load(Span<uint> row, uint[] copy, float bulge)
    {
        row.CopyTo(copy);
        copy.AsSpan(row.Length).Fill(row[^1]);
        for (var x = 0; bulge > 0 && x < row.Length; x++)
        {
            copy[x] = row[(int)(row.Length / 2f + (x - row.Length / 2f) / (1 + bulge))];
        }
    }

    private void Wear(Span<uint> row, uint[] copy, int pull, int bleed, float brightness, uint chance)
    {
        const uint RedAndBlue = 0x00ff00ff;
        var grain = (uint)(Maths.Clamp01(Noise) * 256);
        var kept = (uint)(Maths.Clamp01(brightness) * (256 - grain));
        var grainStart = (int)(chance >> 8) % (GrainLength - row.Length);
        var (red, mask) = (new Vector<uint>(0x00ff0000), new Vector<uint>(RedAndBlue));
        for (var next = 0; next < row.Length; next += Vector<uint>.Count)
        {
            var x = Math.Min(next, row.Length - Vector<uint>.Count);
            var pixel = Vector.ConditionalSelect(red, new Vector<uint>(copy, x + pull + bleed), new Vector<uint>(copy, x + pull));
            var speck = new Vector<uint>(Grain, grainStart + x) * grain >> 8;
            var dimmed = ((pixel & mask) * kept >> 8 & mask) | ((pixel >> 8 & new Vector<uint>(0xff)) * kept & new Vector<uint>(0xff00));
            (dimmed + speck * 0x010101 | new Vector<uint>(0xff000000)).CopyTo(row[x..]);
        }
    }
}
