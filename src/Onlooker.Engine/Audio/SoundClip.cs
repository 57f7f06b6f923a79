using NVorbis;

namespace Onlooker.Engine;

/// <summary>An Ogg Vorbis file at the mixer's sample rate. It is decoded as it plays.</summary>
public sealed class SoundClip : Asset
{
    private readonly string _file;

    private SoundClip(string name) : base(name) => _file = Resources.Require(ResourceKind.Sound, name);

    /// <summary>In seconds.</summary>
    public float Length => field > 0 ? field : field = Measure();

    public static SoundClip Load(string path) => Cached(path, name => new SoundClip(name));

    public static SoundClip? TryLoad(string path) => Resources.Locate(ResourceKind.Sound, path) == null ? null : Load(path);

    internal VorbisReader Open() => new(_file);

    private float Measure()
    {
        using var reader = Open();
        return (float)reader.TotalSamples / reader.SampleRate;
    }
}
