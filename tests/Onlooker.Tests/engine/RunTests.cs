/*
 * Checks that the same seed and input give the same picture to the byte, and that a sound keeps
 * time with the game's clock.
 */
namespace Onlooker.Tests;

public sealed class RunTests
{
    [Fact]
    public void TheSameSeedAndInputGiveTheSamePicture()
    {
        Assert.Equal(Play(seed: 7), Play(seed: 7));
        Assert.NotEqual(Play(seed: 7), Play(seed: 8));

        static byte[] Play(int seed)
        {
            using var player = Player.NewGame(new Options { Seed = seed });
            player.Tap("desktopMonitorCameras");
            player.Wait(20);
            return player.Look().ToPng();
        }
    }

    [Fact]
    public void ASoundLastsItsLengthWithoutADeviceAndWaitsWhilePaused()
    {
        using var player = Player.Empty();
        var source = new SceneObject().Add(new SoundSource { Clip = SoundClip.Load("floppyDisk") });

        source.Play();
        // The 5 paused seconds must not count: 0.1 before the clip's length it still plays, and
        // 0.1 after it the sound is over.
        source.Pause();
        player.Wait(5);
        source.Resume();
        player.Wait(source.Clip!.Length - 0.1f);
        Assert.True(source.IsPlaying);

        player.Wait(0.2f);
        Assert.False(source.IsPlaying);
    }
}
