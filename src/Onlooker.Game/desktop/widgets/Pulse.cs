namespace Onlooker.Game;

/// <summary>Swells something by a tenth and lets it shrink, over and over. Under the pointer it only swells.</summary>
public abstract class Pulse : Component
{
    private const float Swell = 1.1f;

    public float totalTime = 0.2f;

    private float _initSize;
    private float _statusTime;
    private bool _isGrowing = true;

    protected abstract float Size { get; set; }

    protected override void OnStart() => _initSize = Size;

    protected override void OnPointerOver() => _isGrowing = true;

    protected override void OnUpdate()
    {
        var progress = Math.Min(1, _statusTime / totalTime);
        Size = _initSize * float.Lerp(1, Swell, _isGrowing ? progress : 1 - progress);
        _statusTime += myTime.deltaTime;
        if (_statusTime > totalTime)
        {
            (_isGrowing, _statusTime) = (!_isGrowing, 0);
        }
    }
}

/// <summary>Pulses its object's scale.</summary>
public sealed class bigImage : Pulse
{
    protected override float Size
    {
        get => Object.LocalScale.X;
        set => Object.LocalScale = Object.LocalScale with { X = value, Y = value };
    }
}

/// <summary>Pulses its text's font size.</summary>
public sealed class bigText : Pulse
{
    protected override float Size
    {
        get => Get<TextRenderer>().FontSize;
        set => Get<TextRenderer>().FontSize = value;
    }
}
