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
    public Curve Red { get; set; } = Curve.Identity;

    public Curve Green { get; set; } = Curve.Identity;

    public Curve Blue { get; set; } = Curve.Identity;

    protected override void Apply(Texture picture)
    {
        Span<uint> red = stackalloc uint[256], green = stackalloc uint[256], blue = stackalloc uint[256];
        for (var level = 0; level < 256; level++)
        {
            red[level] = PixelMath.Pack(Respond(Red, level), 0, 0);
            green[level] = PixelMath.Pack(0, Respond(Green, level), 0);
            blue[level] = PixelMath.Pack(0, 0, Respond(Blue, level));
        }

        foreach (ref var pixel in picture.Pixels)
        {
            pixel = red[(byte)(pixel >> 16)] | green[(byte)(pixel >> 8)] | blue[(byte)pixel];
        }
    }

    private static int Respond(Curve curve, int level) => (int)(curve.Evaluate(level / 255f) * 255 + 0.5f);
}
