using System.Runtime.InteropServices;
using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>A picture in memory: what a camera renders into, and what the host shows.</summary>
public sealed class Texture(int width, int height)
{
    private const int BandHeight = 32;
    private const int LeastAreaForBands = 160 * 160;

    private uint[]? _pixels;
    private SKSurface? _surface;
    private SKImage? _image;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Rows from the top, each pixel 0xAARRGGBB with premultiplied alpha.</summary>
    public Span<uint> Pixels
    {
        get
        {
            Settle();
            return Memory;
        }
    }

    /// <summary>A camera that was asked to render here. The work waits until somebody looks, so unseen pictures cost nothing.</summary>
    internal Camera? PendingCamera { get; set; }

    /// <summary>Changes whenever a camera has drawn here.</summary>
    internal int Version { get; set; }

    /// <summary>Promises that no pixel is transparent, which makes drawing it a plain copy. Set before it is first drawn.</summary>
    internal bool IsOpaque { get; set; }

    internal SKCanvas Canvas => (_surface ??= SKSurface.Create(Format(SKAlphaType.Premul), Address)).Canvas;

    internal SKImage Image
    {
        get
        {
            Settle();
            return _image ??= SKImage.FromPixels(Format(IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul), Address);
        }
    }

    private uint[] Memory => _pixels ??= GC.AllocateArray<uint>(Width * Height, pinned: true);

    private nint Address => Marshal.UnsafeAddrOfPinnedArrayElement(Memory, 0);

    /// <summary>The picture in a PNG file, or null if it is none or is larger than a screen.</summary>
    public static Texture? FromPng(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        if (codec == null || codec.Info.Width > Display.Virtual.Width || codec.Info.Height > Display.Virtual.Height)
        {
            return null;
        }

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(texture.Format(SKAlphaType.Premul), texture.Address) == SKCodecResult.Success ? texture : null;
    }

    public byte[] ToPng()
    {
        using var pixmap = Image.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    /// <summary>A copy, scaled smoothly to the given size.</summary>
    public Texture Resized(int newWidth, int newHeight)
    {
        var copy = new Texture(newWidth, newHeight);
        copy.StretchFrom(this);
        return copy;
    }

    public void Clear(Color color) => Canvas.Clear(color.ToSkia());

    /// <summary>Multiplies every pixel's red, green and blue by the tint's.</summary>
    public void Multiply(Color tint) => PixelMath.Multiply(Pixels, tint);

    /// <summary>
    /// Paints a large picture on several threads, calling <paramref name="paint"/> once for each band of rows. The bands depend on
    /// the size alone, so the pixels are the same however many threads there are.
    /// </summary>
    internal void PaintInBands(Action<SKCanvas> paint)
    {
        var (address, format) = (Address, Format(SKAlphaType.Premul));
        var rows = Width * Height < LeastAreaForBands ? Height : BandHeight;
        Parallel.For(0, (Height + rows - 1) / rows, band =>
        {
            var top = band * rows;
            using var surface = SKSurface.Create(format.WithSize(Width, Math.Min(rows, Height - top)), address + top * format.RowBytes);
            surface.Canvas.Translate(0, -top);
            paint(surface.Canvas);
        });
    }

    internal void StretchFrom(Texture source)
    {
        if ((source.Width, source.Height) == (Width, Height))
        {
            source.Pixels.CopyTo(Memory);
        }
        else
        {
            PixelMath.Stretch(source.Pixels, source.Width, Memory, Width);
        }
    }

    internal void Settle()
    {
        var camera = PendingCamera.OrNull();
        PendingCamera = null;
        camera?.DrawInto(this);
    }

    private SKImageInfo Format(SKAlphaType alpha) => new(Width, Height, SKColorType.Bgra8888, alpha);
}
