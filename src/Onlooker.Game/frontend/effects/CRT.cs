namespace Onlooker.Game;

/// <summary>Makes a camera's picture look as if it were on the curved glass of a picture tube.</summary>
public abstract class TubeEffect : PictureEffect
{
    public float Distortion = 0.1f;

    private uint[] _flat = [];

    /// <summary>How strongly the glass is curved along each axis.</summary>
    protected virtual Vector2 Curvature => Vector2.One;

    /// <summary>The power to which each channel is raised.</summary>
    protected abstract float Exponent { get; }

    /// <summary>What each channel is multiplied by, in a column and at a height from 0 to 1.</summary>
    protected virtual Color Shade(int column, float height) => Color.White;

    protected override void Apply(Texture picture)
    {
        var levels = Enumerable.Range(0, 256).Select(level => 255 * MathF.Pow(level / 255f, Exponent)).ToArray();
        var size = new Vector2(picture.Width, picture.Height);
        var pixels = picture.Pixels;
        _flat = _flat.Length == pixels.Length ? _flat : new uint[pixels.Length];
        pixels.CopyTo(_flat);
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, picture.Width);
            var fromCenter = new Vector2(x + 0.5f, y + 0.5f) / size - new Vector2(0.5f);
            var seen = (fromCenter + fromCenter * Curvature * Distortion * fromCenter.LengthSquared() * 4 + new Vector2(0.5f)) * size;
            var isOnGlass = seen.X >= 0 && seen.Y >= 0 && seen.X < size.X && seen.Y < size.Y;
            var (red, green, blue) = PixelMath.Unpack(isOnGlass ? _flat[(int)seen.Y * picture.Width + (int)seen.X] : 0);
            var shade = Shade(x, seen.Y / size.Y);
            pixels[i] = PixelMath.Pack((int)(levels[red] * shade.R), (int)(levels[green] * shade.G), (int)(levels[blue] * shade.B));
        }
    }
}

/// <summary>Curvature and gamma.</summary>
public sealed class CRT : TubeEffect
{
    public float InputGamma = 2.4f;
    public float OutputGamma = 2.2f;

    protected override float Exponent => InputGamma / OutputGamma;
}

public enum CRTScanLinesSizes { S32 = 32, S64 = 64, S128 = 128, S256 = 256, S512 = 512, S1024 = 1024 }

/// <summary>Curvature, gamma, scan lines, and a mask of dots in two colours.</summary>
public sealed class CRT2 : TubeEffect
{
    public float Gamma = 1;

    /// <summary>How deep the scan lines are.</summary>
    public float YExtra = 0.5f;

    public float CurvatureSet1 = 0.5f;
    public float CurvatureSet2 = 1;
    public float DotWeight = 1;
    public CRTScanLinesSizes scanSize = CRTScanLinesSizes.S512;
    public Color rgb1 = Color.White;
    public Color rgb2 = Color.White;

    protected override Vector2 Curvature => new(CurvatureSet1, CurvatureSet2);

    protected override float Exponent => 1 / Gamma;

    protected override Color Shade(int column, float height)
    {
        var line = 1 - YExtra * Math.Abs(height * (int)scanSize % 1 - 0.5f);
        return Color.Lerp(Color.White, column % 2 == 0 ? rgb1 : rgb2, DotWeight) * new Color(line, line, line);
    }
}
