/*
 * Lays out pictures as a PNG grid, four across and twelve at most, below a caption strip. Png
 * crops each picture into one pixel array, copies that into the bitmap, and only then draws the
 * caption, because the copy overwrites the whole bitmap.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Onlooker.Tools;

/// <summary>A sheet of pictures of the main view, under a line that says what they show.</summary>
internal static class Sheet
{
    private const int Columns = 4;
    private const int MostPictures = 12;
    private const int CaptionHeight = 30;
    private const float CaptionSize = 18;
    private const uint Black = 0xFF000000;

    // The main view, in the pixels of a screen twice as large as the world.
    private const int Width = 504;
    private const int Height = 348;
    private const int Left = 100;
    private const int Top = 28;

    public static byte[] Png(IReadOnlyList<Texture> pictures, string caption)
    {
        var count = Math.Min(pictures.Count, MostPictures);
        // The division rounds up to whole rows: five pictures take (5 + 3) / 4 = 2 rows, a sheet
        // of 2016 by 726.
        using var sheet = new SKBitmap(new SKImageInfo(
            Math.Min(count, Columns) * Width, CaptionHeight + ((count + Columns - 1) / Columns * Height), SKColorType.Bgra8888, SKAlphaType.Premul));
        var pixels = new uint[sheet.Width * sheet.Height];
        Array.Fill(pixels, Black);
        for (var index = 0; index < count; index++)
        {
            // Spreads the choice evenly when there are too many: of 30 pictures, the twelve cells
            // take 0, 2, 5 and so on up to 27.
            var picture = pictures[index * pictures.Count / count];
            for (var y = 0; y < Height; y++)
            {
                var place = (CaptionHeight + (index / Columns * Height) + y) * sheet.Width + index % Columns * Width;
                // Each picture must be at least 604 wide and 376 high, or the crop runs past its
                // edge.
                picture.Pixels.Slice((Top + y) * picture.Width + Left, Width).CopyTo(pixels.AsSpan(place));
            }
        }

        Marshal.Copy(MemoryMarshal.Cast<uint, int>(pixels).ToArray(), 0, sheet.GetPixels(), pixels.Length);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.DrawRect(0, 0, sheet.Width, CaptionHeight, new SKPaint { Color = SKColors.Black });
            using var font = new SKFont(SKTypeface.FromFamilyName("Liberation Sans"), CaptionSize);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(caption, 8, CaptionHeight - 8, SKTextAlign.Left, font, paint);
        }

        using var image = SKImage.FromBitmap(sheet);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
