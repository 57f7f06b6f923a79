using System.Runtime.InteropServices;
using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>A picture in memory: what a camera renders into, and what the host shows.</summary>
public sealed class Texture(int width, int height)
{
    private const int BandHeight = 32;
    private const int LeastAreaForBands = 160 * 160;

    private static readonly SKImageRasterReleaseDelegate LetGoOfImage = (_, _) => { };
    private static readonly SKSurfaceReleaseDelegate LetGoOfSurface = (_, _) => { };

    private readonly Lock _allocating = new();
    private uint[]? _pixels;
    private SKImage? _image;
    private SKSurface[]? _bands;
    private SKPicture? _playing;
    private Action<int>? _playBand;
    private Texture? _stretchedFrom;
    private Action<int>? _stretchBand;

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

    /// <summary>The pixels as Skia draws them. Whatever records it holds the pixels until Skia lets go of the recording.</summary>
    internal SKImage Image
    {
        get
        {
            Settle();
            return _image ??= NewImage();
        }
    }

    private uint[] Memory => _pixels ?? Allocate();

    private SKAlphaType ImageAlpha => IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;

    /// <summary>The picture in a PNG file, or null if it is none or is larger than a screen.</summary>
    public static Texture? FromPng(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        if (codec == null || codec.Info.Width > Display.Virtual.Width || codec.Info.Height > Display.Virtual.Height)
        {
            return null;
        }

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        using var surface = texture.NewSurface(top: 0, texture.Height);
        using var pixmap = surface.PeekPixels();
        return codec.GetPixels(pixmap.Info, pixmap.GetPixels()) == SKCodecResult.Success ? texture : null;
    }

    public byte[] ToPng()
    {
        Settle();
        using var image = NewImage();
        using var pixmap = image.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    /// <summary>A picture of what the pixels hold now, which later drawing here leaves as it is.</summary>
    internal SKImage Copy() => SKImage.FromPixelCopy(Format(ImageAlpha), MemoryMarshal.AsBytes(Pixels));

    /// <summary>Paints on the whole picture at once.</summary>
    internal void Paint(Action<SKCanvas> paint)
    {
        using var surface = NewSurface(top: 0, Height);
        paint(surface.Canvas);
    }

    /// <summary>A copy, scaled smoothly to the given size.</summary>
    public Texture Resized(int newWidth, int newHeight)
    {
        var copy = new Texture(newWidth, newHeight);
        copy.StretchFrom(this);
        return copy;
    }

    public void Clear(Color color) => Paint(canvas => canvas.Clear(color.ToSkia()));

    /// <summary>Multiplies every pixel's red, green and blue by the tint's.</summary>
    public void Multiply(Color tint) => PixelMath.Multiply(Pixels, tint);

    /// <summary>
    /// Paints a large picture on several threads, calling <paramref name="paint"/> once for each band of rows. The bands depend on
    /// the size alone, so the pixels are the same however many threads there are.
    /// </summary>
    internal void PaintInBands(Action<SKCanvas> paint) => Workers.Run(BandCount, band => PaintBand(band, paint));

    /// <summary>Paints one band of rows: a picture painted band by band on any threads comes out the same as at once.</summary>
    internal void PaintBand(int band, Action<SKCanvas> paint)
    {
        using var surface = BandSurface(band);
        surface.Canvas.Translate(0, -band * RowsABand);
        paint(surface.Canvas);
    }

    /// <summary>
    /// Plays a recording into the pixels, in bands, on surfaces that are kept for the next time. They are this texture's own and are
    /// drawn on here alone, while it holds the pixels, so unlike an image they need not hold them too.
    /// </summary>
    internal void Play(SKPicture picture)
    {
        _bands ??= [.. Enumerable.Range(0, BandCount).Select(band => BandSurface(band, holdsPixels: false))];
        _playing = picture;
        Workers.Run(_bands.Length, _playBand ??= PlayBand);
        _playing = null;
        GC.KeepAlive(this);
    }

    /// <summary>
    /// Lets go of the Skia objects kept on the pixels. Whoever drops a texture calls it, so that the next collection frees the pixels
    /// rather than the one after the finalizers; a recording that drew it still holds its image, and it can still be drawn.
    /// </summary>
    internal void LetGo()
    {
        _image?.Dispose();
        _image = null;
        Array.ForEach(_bands ?? [], band => band.Dispose());
        _bands = null;
    }

    private int RowsABand => Width * Height < LeastAreaForBands ? Height : BandHeight;

    internal int BandCount => (Height + RowsABand - 1) / RowsABand;

    /// <summary>A surface on one band's pixels, with the band's top row at the top.</summary>
    private SKSurface BandSurface(int band, bool holdsPixels = true) =>
        NewSurface(band * RowsABand, Math.Min(RowsABand, Height - band * RowsABand), holdsPixels);

    /// <summary>
    /// An image on the pixels. It holds them until Skia lets go of it, also when a recording that it was drawn into outlives it or
    /// this texture: pixels in managed memory would otherwise be freed once nothing in C# holds them, however long Skia reads on.
    /// </summary>
    private SKImage NewImage()
    {
        var pixels = Memory;
        using var pixmap = new SKPixmap(Format(ImageAlpha), Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
        return SKImage.FromPixels(pixmap, LetGoOfImage, pixels);
    }

    /// <summary>A surface on some rows of the pixels, which holds them as an image does unless told not to.</summary>
    private SKSurface NewSurface(int top, int rows, bool holdsPixels = true)
    {
        var (pixels, format) = (Memory, Format(SKAlphaType.Premul).WithSize(Width, rows));
        var address = Marshal.UnsafeAddrOfPinnedArrayElement(pixels, top * Width);
        return holdsPixels
            ? SKSurface.Create(format, address, format.RowBytes, LetGoOfSurface, pixels)
            : SKSurface.Create(format, address, format.RowBytes);
    }

    private void PlayBand(int band)
    {
        var canvas = _bands![band].Canvas;
        canvas.SetMatrix(SKMatrix.CreateTranslation(0, -band * RowsABand));
        canvas.DrawPicture(_playing);
    }

    internal void StretchFrom(Texture source)
    {
        if ((source.Width, source.Height) == (Width, Height))
        {
            source.Pixels.CopyTo(Memory);
        }
        else
        {
            source.Settle();
            _stretchedFrom = source;
            Workers.Run(BandCount, _stretchBand ??= StretchBand);
            _stretchedFrom = null;
        }
    }

    private void StretchBand(int band)
    {
        var top = band * RowsABand;
        PixelMath.Stretch(_stretchedFrom!.Memory, _stretchedFrom.Width, Memory, Width, top, Math.Min(Height, top + RowsABand));
    }

    internal void Settle()
    {
        var camera = PendingCamera.OrNull();
        PendingCamera = null;
        camera?.DrawInto(this);
    }

    /// <summary>The bands of one picture may be the first to touch its pixels, each on its own thread.</summary>
    private uint[] Allocate()
    {
        lock (_allocating)
        {
            return _pixels ??= GC.AllocateArray<uint>(Width * Height, pinned: true);
        }
    }

    private SKImageInfo Format(SKAlphaType alpha) => new(Width, Height, SKColorType.Bgra8888, alpha);
}
