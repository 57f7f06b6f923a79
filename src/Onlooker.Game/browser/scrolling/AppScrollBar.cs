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

    /// <summary>Places the thumb: 1 at the top of the bar, 0 at its bottom.</summary>
    public void Set(float p) => Icon.LocalY = BottomBorder + (TopBorder - BottomBorder) * p;

    /// <summary>Serves a page from its top, or none.</summary>
    internal void Serve(ScrollRect? area)
    {
        _area = area;
        Panel.SetActive(area != null);
        Set(1);
    }

    internal void DragThumbTo(Vector3 worldPoint)
    {
        var y = Math.Clamp(Panel.WorldToLocal(worldPoint).Y, BottomBorder, TopBorder);
        Icon.LocalY = y;
        _area?.Set((TopBorder - y) / (TopBorder - BottomBorder));
    }

    protected override void OnCreate()
    {
        ScrollUp.OnHold = () => Hold(towardsEnd: true);
        ScrollDown.OnHold = () => Hold(towardsEnd: false);
    }

    private void Hold(bool towardsEnd)
    {
        if (_area is { } area)
        {
            area.Set(area.Percent + (towardsEnd ? 1 : -1) * ScrollSpeed * Time.RealDelta);
            Set(1 - area.Percent);
        }
    }
}

/// <summary>The part of the scroll bar along which its thumb is dragged.</summary>
public sealed class ScrollBarSlider : Component
{
    public required AppScrollBar Bar;

    protected override void OnPointerDrag() => Bar.DragThumbTo(InputHelper.GetTapPosition());
}
