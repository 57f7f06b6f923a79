namespace Onlooker.Engine;

/// <summary>A component beside a camera that changes each picture the camera has drawn. Effects run in component order.</summary>
public abstract class PictureEffect : Component
{
    internal void ApplyIfEnabled(Texture picture)
    {
        if (Enabled)
        {
            Apply(picture);
        }
    }

    /// <summary>Not every frame is drawn, so this must not change the game or use <see cref="Rng"/>.</summary>
    protected abstract void Apply(Texture picture);
}

/// <summary>Takes the colour out.</summary>
public sealed class GrayscaleEffect : PictureEffect
{
    protected override void Apply(Texture picture) => PixelMath.Monochrome(picture.Pixels, Color.White);
}

/// <summary>Sends each channel through a response curve from 0..1 to 0..1.</summary>
public sealed class CurvesEffect : PictureEffect
{
    private const int RowsABand = 32;

    private readonly uint[] _red = new uint[256], _green = new uint[256], _blue = new uint[256];
    private Texture? _picture;
    private Action<int>? _respondBand;

    public Curve Red { get; set; } = Curve.Identity;

    public Curve Green { get; set; } = Curve.Identity;

    public Curve Blue { get; set; } = Curve.Identity;

    protected override void Apply(Texture picture)
    {
        for (var level = 0; level < 256; level++)
        {
            _red[level] = PixelMath.Pack(Respond(Red, level), 0, 0);
            _green[level] = PixelMath.Pack(0, Respond(Green, level), 0);
            _blue[level] = PixelMath.Pack(0, 0, Respond(Blue, level));
        }

        _picture = picture;
        Workers.Run((picture.Height + RowsABand - 1) / RowsABand, _respondBand ??= RespondBand);
        _picture = null;
    }

    private static int Respond(Curve curve, int level) => (int)(curve.Evaluate(level / 255f) * 255 + 0.5f);

    private void RespondBand(int band)
    {
        var picture = _picture!;
        var top = band * RowsABand;
        foreach (ref var pixel in picture.Pixels.Slice(top * picture.Width, Math.Min(RowsABand, picture.Height - top) * picture.Width))
        {
            pixel = _red[(byte)(pixel >> 16)] | _green[(byte)(pixel >> 8)] | _blue[(byte)pixel];
        }
    }
}
