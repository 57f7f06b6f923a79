using NAudio.Dsp;

namespace Onlooker.Engine;

/// <summary>A bus of the mixer: its voices and inner groups are summed, filtered, turned up or down and handed to its parent.</summary>
[Authored]
internal sealed class MixerGroup
{
    /// <summary>From this frequency on a filter changes nothing that can be heard.</summary>
    private const float Open = 20000;

    private BiQuadFilter? _left;
    private BiQuadFilter? _right;
    private float? _gain;

    public required string Name { get; init; }

    /// <summary>A group that is listed before this one; none for the master.</summary>
    public string? Parent { get; init; }

    /// <summary>The parameter that holds its gain in dB.</summary>
    public string? Gain { get; init; }

    /// <summary>The parameter that holds its low-pass frequency in Hz.</summary>
    public string? LowPass { get; init; }

    internal Vector2[] Block { get; } = new Vector2[Mixer.BlockLength];

    internal void Process(Span<Vector2> block, Dictionary<string, float> parameters)
    {
        if (LowPass != null && parameters[LowPass] < Open)
        {
            Filter(block, parameters[LowPass]);
        }

        var wanted = Gain == null ? 1 : MathF.Pow(10, parameters[Gain] / 20);
        for (var i = 0; i < block.Length; i++)
        {
            block[i] *= float.Lerp(_gain ?? wanted, wanted, (float)i / block.Length);
        }

        _gain = wanted;
    }

    private void Filter(Span<Vector2> block, float frequency)
    {
        const float Flat = 0.707f;
        (_left ??= BiQuadFilter.LowPassFilter(Mixer.SampleRate, frequency, Flat)).SetLowPassFilter(Mixer.SampleRate, frequency, Flat);
        (_right ??= BiQuadFilter.LowPassFilter(Mixer.SampleRate, frequency, Flat)).SetLowPassFilter(Mixer.SampleRate, frequency, Flat);
        foreach (ref var frame in block)
        {
            frame = new Vector2(_left.Transform(frame.X), _right.Transform(frame.Y));
        }
    }
}
