using System.Text.Json;
using System.Text.Json.Nodes;

namespace Onlooker.Engine;

internal enum Ease { Smooth, Linear, Step }

internal enum Animated { X, Y, Z, Dx, Dy, Turn, Scale, ScaleX, ScaleY, Alpha, Fill, Color, Sprite, Visible, Active }

/// <summary>What a track holds at one moment. Switches are 0 or 1.</summary>
internal readonly record struct TrackValue(float Number = 0, Color Color = default, Sprite? Sprite = null);

/// <summary>The values of one property over the length of a clip.</summary>
internal sealed class Track
{
    private readonly (float Time, TrackValue Value)[] _keys;
    private readonly Ease _ease;

    public Track(string address, JsonNode values, float length, Ease ease)
    {
        var dot = address.LastIndexOf('.');
        Target = address[..Math.Max(dot, 0)];
        Property = Enum.Parse<Animated>(address[(dot + 1)..], ignoreCase: true);
        _ease = Property >= Animated.Sprite ? Ease.Step : ease;

        // Evenly spread steps each get a share of the clip; blended values reach the last one at its end.
        var list = values as JsonArray ?? [values.DeepClone()];
        var spacing = length / Math.Max(1, _ease == Ease.Step ? list.Count : list.Count - 1);
        _keys = [.. list.Select((key, i) => key is JsonArray pair ? ((float)pair[0]!, Read(pair[1]!)) : (i * spacing, Read(key!)))];
    }

    /// <summary>Empty for the animator's own object, else a child's path, either followed by "#" and a part's name.</summary>
    public string Target { get; }

    public Animated Property { get; }

    public TrackValue At(float time)
    {
        var next = 1;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        var from = _keys[next - 1];
        if (next == _keys.Length || _ease == Ease.Step)
        {
            return from.Value;
        }

        var to = _keys[next];
        var t = (time - from.Time) / (to.Time - from.Time);
        t = _ease == Ease.Smooth ? Maths.Smooth(t) : t;
        return new TrackValue(Maths.Lerp(from.Value.Number, to.Value.Number, t), Color.Lerp(from.Value.Color, to.Value.Color, t));
    }

    private TrackValue Read(JsonNode value) => Property switch
    {
        Animated.Sprite => new TrackValue(Sprite: Sprite.Load(value.ToString())),
        Animated.Color => new TrackValue(Color: Color.Parse(value.ToString())),
        _ when value.GetValueKind() is JsonValueKind.True or JsonValueKind.False => new TrackValue((bool)value ? 1 : 0),
        _ => new TrackValue((float)value),
    };
}
