namespace Onlooker.Engine;

/// <summary>A value over time: straight lines between keys (x is the time), level before the first and after the last.</summary>
public sealed class Curve(IEnumerable<Vector2> keys)
{
    public static readonly Curve Identity = new([Vector2.Zero, Vector2.One]);

    private readonly Vector2[] _keys = [.. keys.OrderBy(key => key.X)];

    public float Evaluate(float time)
    {
        for (var i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (time < to.X)
            {
                return Maths.Lerp(from.Y, to.Y, (time - from.X) / (to.X - from.X));
            }
        }

        return _keys.Length == 0 ? 0 : _keys[^1].Y;
    }

    /// <summary>A copy with one key moved.</summary>
    public Curve WithKey(int index, float time, float value) => new(_keys.Select((key, i) => i == index ? new Vector2(time, value) : key));
}
