using NVorbis;

namespace Onlooker.Engine;

/// <summary>One playing of a clip, as the sound thread sees it. The game thread touches it only under the mixer's lock.</summary>
internal sealed class Voice(SoundSource source, MixerGroup group) : IDisposable
{
    private readonly SoundClip _clip = source.Clip!;
    private readonly float _startsAt = source.Position;
    private readonly float[] _chunk = new float[4096];
    private VorbisReader? _reader;
    private int _chunkLength;
    private int _chunkPlace;
    private Vector2? _gain;
    private (Vector2 Gain, bool Loops, bool IsPaused) _wanted;

    public SoundSource Source => source;

    public MixerGroup Group => group;

    /// <summary>The source's own clock has run out; what the device has not taken yet may still be heard.</summary>
    public bool RingsOut { get; set; }

    public bool IsFinished { get; private set; }

    /// <summary>Takes over the source's settings; a voice that its source has let go fades out.</summary>
    public void Follow()
    {
        if (source.Voice == this)
        {
            var gain = source.Volume * new Vector2(Math.Min(1, 1 - source.Pan), Math.Min(1, 1 + source.Pan));
            _wanted = (source.IsPlaying ? gain : Vector2.Zero, source.Loop, !source.IsPlaying);
        }
        else if (!RingsOut)
        {
            _wanted = _wanted with { Gain = Vector2.Zero, IsPaused = false };
            IsFinished |= _gain is null or { X: 0, Y: 0 };
        }
    }

    /// <summary>Adds this voice to a block. The gain glides over the block, so that no change clicks.</summary>
    public void MixInto(Span<Vector2> block)
    {
        var from = _gain ?? _wanted.Gain;
        _gain = _wanted.Gain;
        for (var i = 0; i < block.Length && !IsFinished && !(_wanted.IsPaused && from == Vector2.Zero); i++)
        {
            block[i] += NextFrame() * Vector2.Lerp(from, _wanted.Gain, (float)i / block.Length);
        }
    }

    public void Dispose() => _reader?.Dispose();

    private Vector2 NextFrame()
    {
        if (_chunkPlace == _chunkLength && !Decode())
        {
            IsFinished = true;
            return Vector2.Zero;
        }

        _chunkPlace += _reader!.Channels;
        return new Vector2(_chunk[_chunkPlace - _reader.Channels], _chunk[_chunkPlace - 1]);
    }

    private bool Decode()
    {
        if (_reader == null)
        {
            _reader = _clip.Open();
            for (var skip = (int)(_startsAt * Mixer.SampleRate) * _reader.Channels; skip > _chunk.Length; skip -= _chunk.Length)
            {
                _reader.ReadSamples(_chunk, 0, _chunk.Length);
            }
        }

        (_chunkPlace, _chunkLength) = (0, _reader.ReadSamples(_chunk, 0, _chunk.Length));
        if (_chunkLength == 0 && _wanted.Loops)
        {
            _reader.Dispose();
            _reader = _clip.Open();
            _chunkLength = _reader.ReadSamples(_chunk, 0, _chunk.Length);
        }

        return _chunkLength > 0;
    }
}
