namespace Onlooker.Tests;

/// <summary>Listens to what the mixer puts out.</summary>
public sealed class SoundTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    private static SoundSource Music => main.Get<SoundSource>("music");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheListsTakeTurnsByDayAndTheNightIsQuiet()
    {
        var controller = main.Get<MusicController>("music");
        controller.setData(JSONUtils.ParseJSON("""{"lastCough":0,"musicsAConsumed":{"0":true,"1":true,"2":true,"3":true}}"""));
        for (var track = 0; track < 4; track++)
        {
            _player.SkipTo(day: 0, hour: 10.52f + track);
            _player.WaitUntil(() => Music.IsPlaying, seconds: 22);
            Assert.Contains(Music.Clip, track % 2 == 0 ? controller.musicsA : controller.musicsB);
            Assert.True(Music.Clip!.Length >= 40);
            Music.Position = track < 3 ? Music.Clip.Length : 0;
        }

        _player.SkipTo(day: 0, hour: 23.6f);
        _player.Wait(30);
        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void ACallTurnsTheMusicDownToHalf()
    {
        Preferences.Set("fxVol", 0);
        main.Get<mixerController>("sounds").updateVolumes();
        main.Get<MusicController>("music").fadeIn();
        _player.Wait(2);
        var before = Loudness(RecordFrom(12));

        _player.Happen("""{ "type": "callTo", "id": "crake" }""", story: "nightBaker");
        _player.WaitUntil(() => main.instance.phoneControllerComponent.conversationActive);
        _player.Wait(1.2f);

        Assert.InRange(Loudness(RecordFrom(12)) / before, 0.45, 0.55);

        float[] RecordFrom(float second)
        {
            Music.Position = second;
            return Record(1);
        }
    }

    [Theory]
    [InlineData("nevera", "neveraPass", 208)]
    [InlineData("fx", "cutOff", 11000)]
    public void AFilterTakesTheTrebleOut(string group, string parameter, float closed)
    {
        Scene.FindAll<SoundSource>().ForEach(source => source.Stop());
        new SceneObject().Add(new SoundSource { Clip = SoundClip.Load("Cerrarpop"), Group = group, Loop = true, PlayOnStart = true });

        Mixer.Set(parameter, 22000);
        var open = Treble(Record(1));
        Mixer.Set(parameter, closed);

        Assert.InRange(Treble(Record(1)) / open, 0, 0.7);

        // Each difference between neighbouring samples weighs the high frequencies more.
        static double Treble(float[] samples) => Loudness(Slopes(Slopes(Slopes(samples))));
        static float[] Slopes(float[] samples) => [.. samples.Zip(samples.Skip(2), (first, next) => next - first)];
    }

    private static double Loudness(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    private float[] Record(float seconds)
    {
        var tape = new float[(int)(seconds * 60) * 2 * Mixer.SampleRate / 60];
        for (var start = 0; start < tape.Length; start += 2 * Mixer.SampleRate / 60)
        {
            _player.Step();
            Mixer.Render(tape.AsSpan(start, 2 * Mixer.SampleRate / 60));
        }

        return tape;
    }
}
