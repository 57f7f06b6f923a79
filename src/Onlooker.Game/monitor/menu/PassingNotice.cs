namespace Onlooker.Game;

/// <summary>A notice that goes away when it is tapped, or when it has had time to be read.</summary>
public sealed class PassingNotice : TapTarget
{
    private const float ReadingSeconds = 7;

    private float _shownAt;

    protected override void OnEnable() => _shownAt = Time.RealNow;

    protected override void OnUpdate() => Object.SetActive(Time.RealNow - _shownAt < ReadingSeconds);

    protected override void OnTap() => Object.SetActive(false);
}
