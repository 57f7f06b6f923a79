namespace Onlooker.Game;

/// <summary>A prototype: an action icon breathes while the pointer is over this object.</summary>
public sealed class overTest : Component
{
    private const float GrowthPerSecond = 0.03f;
    private const float PhaseSeconds = 0.4f;

    public required SceneObject go;

    private Vector3 _initSize;
    private float _time;

    protected override void OnPointerEnter() => (_initSize, _time) = (go.LocalScale, 0);

    protected override void OnPointerOver()
    {
        _time = (_time + myTime.deltaTime) % (2 * PhaseSeconds);
        var growth = GrowthPerSecond * (PhaseSeconds - Math.Abs(_time - PhaseSeconds));
        go.LocalScale = _initSize + new Vector3(growth, growth, 0);
    }

    protected override void OnPointerExit() => go.LocalScale = _initSize;
}

/// <summary>A prototype: holds a diary that is to be exported.</summary>
public sealed class exportDiary : Component
{
    public JsonTable? toExport { get; set; }
}
