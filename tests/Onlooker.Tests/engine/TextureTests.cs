using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Onlooker.Tests;

/// <summary>Pictures that nobody holds any more while Skia still reads them, as full collections come and go.</summary>
public sealed class TextureTests
{
    private const int Width = 1280, Height = 720;
    private const int Rounds = 30;
    private const int WarmingRounds = 100;
    private const uint Stranger = 0xffff00ff;

    [Fact]
    public void APictureThatNobodyHoldsComesOutOfTheEncoderWhole() =>
        EachRoundComesBackWhole(picture => Texture.FromPng(picture.ToPng())!.Pixels.ToArray());

    [Fact]
    public void APictureThatNobodyHoldsIsCopiedWholeIntoASprite()
    {
        using var player = Player.Empty();
        new SceneObject("camera").Add<Camera>();
        var shown = new SceneObject { LocalScale = new(100, 100, 1) }.Add<SpriteRenderer>();
        EachRoundComesBackWhole(picture =>
        {
            shown.Sprite = Sprite.From(picture, new Vector2(0.5f));
            return player.Look(480, 270).Pixels.Slice(120 * 480 + 225, 30).ToArray();
        });
    }

    [Fact]
    public void ARecordingOutlivesThePictureThatItDrew() => EachRoundComesBackWhole(picture =>
    {
        var area = SKRect.Create(picture.Width, picture.Height);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(area).DrawImage(picture.Image, 0, 0, SKSamplingOptions.Default);
        picture.LetGo();
        using var recording = recorder.EndRecording();
        Collect();
        var played = new Texture((int)area.Width, (int)area.Height);
        played.Play(recording);
        return played.Pixels.ToArray();
    });

    [Fact]
    public void ADroppedPictureIsFreedAtTheNextCollection()
    {
        var (drawn, playedInto) = DropDrawnAndPlayedInto();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        Assert.False(drawn.IsAlive, "the pixels of a picture drawn and let go are still held");
        Assert.False(playedInto.IsAlive, "the pixels of a picture played into are still held");
    }

    /// <summary>One picture drawn into a recording, which is gone, and let go; another that a recording was played into.</summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static (WeakReference Drawn, WeakReference PlayedInto) DropDrawnAndPlayedInto()
    {
        var (drawn, playedInto) = (new Texture(Width, Height), new Texture(Width, Height));
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(Width, Height)).DrawImage(drawn.Image, 0, 0, SKSamplingOptions.Default);
        using (var recording = recorder.EndRecording())
        {
            playedInto.Play(recording);
        }

        drawn.LetGo();
        return (PixelsOf(drawn), PixelsOf(playedInto));

        static WeakReference PixelsOf(Texture texture) =>
            new(typeof(Texture).GetField("_pixels", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(texture));
    }

    /// <summary>Frees what nobody holds, and fills what it freed with another colour.</summary>
    private static void Collect()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.AllocateArray<uint>(Width * Height, pinned: true).AsSpan().Fill(Stranger);
    }

    /// <summary>
    /// Hands over, in each round, a picture in a grey of its own that nothing else holds, while another thread collects and fills
    /// the memory that it frees with another colour.
    /// </summary>
    private static void EachRoundComesBackWhole(Func<Texture, uint[]> handOver)
    {
        // Code that has run a while, with pauses in which nothing new is compiled, is compiled again, optimised: only then does it
        // stop holding what it no longer reads itself.
        for (var i = 0; i < WarmingRounds; i++)
        {
            Thread.Sleep(i % 20 == 0 ? 200 : 0);
            HandOverPainted(handOver, Stranger, 1, 1);
        }

        using var stop = new CancellationTokenSource();
        var collector = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
                GC.AllocateArray<uint>(Width * Height, pinned: true).AsSpan().Fill(Stranger);
            }
        });
        try
        {
            for (var round = 0; round < Rounds; round++)
            {
                var shade = 0xff000000u | (uint)(0x10 + round) * 0x010101u;
                Assert.True(HandOverPainted(handOver, shade, Width, Height).AsSpan().IndexOfAnyExcept(shade) < 0, $"round {round} came back torn");
            }
        }
        finally
        {
            stop.Cancel();
            collector.Wait();
        }
    }

    /// <summary>Optimised from the start, this keeps no hidden hold on the picture once it is handed over.</summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static uint[] HandOverPainted(Func<Texture, uint[]> handOver, uint shade, int width, int height)
    {
        var picture = new Texture(width, height);
        picture.Pixels.Fill(shade);
        return handOver(picture);
    }
}
