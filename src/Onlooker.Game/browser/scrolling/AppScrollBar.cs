namespace Onlooker.Game;

/// <summary>The browser's scroll bar. It serves whichever page can scroll, and has no thumb otherwise.</summary>
public sealed class AppScrollBar : Component
{
    /// <summary>The share of the page that a held arrow moves each second.</summary>
    private const float ScrollSpeed = 0.3f;

    public required SceneObject Panel, Icon;
    public required float TopBorder, BottomBorder;

    /// <summary>They move the content up, towards the end of the page, and down.</summary>
    public required eventButton ScrollUp, ScrollDown;

    private ScrollRect? _area;

    internal void Serve(ScrollRect? area)
    {
        _area = area;
        Panel.SetActive(area != null);
    }

    internal void DragThumbTo(Vector3 worldPoint) =>
        _area?.Set((TopBorder - Panel.WorldToLocal(worldPoint).Y) / (TopBorder - BottomBorder));

    protected override void OnCreate()
    {
        ScrollUp.OnHold = () => _area?.Set(_area.Percent + ScrollSpeed * Time.RealDelta);
        ScrollDown.OnHold = () => _area?.Set(_area.Percent - ScrollSpeed * Time.RealDelta);
    }

    protected override void OnLateUpdate() => Icon.LocalY = Maths.Lerp(TopBorder, BottomBorder, _area?.Percent ?? 0);
}

/// <summary>The part of the scroll bar along which its thumb is dragged.</summary>
public sealed class ScrollBarSlider : Component
{
    public required AppScrollBar Bar;

    protected override void OnPointerDrag() => Bar.DragThumbTo(InputHelper.GetTapPosition());
}
