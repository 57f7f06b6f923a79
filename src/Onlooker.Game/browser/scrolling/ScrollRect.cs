namespace Onlooker.Game;

/// <summary>
/// Moves a page that is taller than the window, by dragging, the wheel or the bar. A page that is left starts at its top again.
/// </summary>
public sealed class ScrollRect : Component
{
    private const float UnitsPerNotch = 18;

    public required SceneObject MoveTransform;
    public required AppScrollBar Scroll;

    /// <summary>Content units for each screen pixel of a drag.</summary>
    public float SpeedScale = 1;

    private float _from;
    private float _to;
    private float? _pointerY;

    /// <summary>0 at the top of the page, 1 at its end.</summary>
    public float Percent => CanScroll ? Maths.Clamp01((MoveTransform.LocalY - _from) / (_to - _from)) : 0;

    private bool CanScroll => _to > _from;

    /// <summary>The area that the wheel would scroll now, if any.</summary>
    internal static ScrollRect? UnderPointer =>
        InputHelper.GetHittedObj()?.TryGetAbove<ScrollRect>() is { CanScroll: true } area ? area : null;

    /// <summary>Sets the content's local y at the top and at the end of the page. An empty range switches scrolling off.</summary>
    public void Init(float from, float to)
    {
        (_from, _to) = (from, Math.Max(from, to));
        MoveTo(MoveTransform.LocalY);
        if (IsRunning)
        {
            OnEnable();
        }
    }

    public void Set(float percent) => MoveTo(_from + (_to - _from) * percent);

    protected override void OnEnable() => Scroll.Serve(CanScroll ? this : null);

    protected override void OnDisable()
    {
        Scroll.Serve(null);
        MoveTransform.LocalY = _from;
    }

    protected override void OnUpdate()
    {
        if (Input.Wheel != 0 && UnderPointer == this)
        {
            MoveTo(MoveTransform.LocalY - Input.Wheel * UnitsPerNotch);
        }
    }

    protected override void OnPointerDown() => _pointerY = Input.PointerPosition.Y;

    protected override void OnPointerDrag()
    {
        MoveTo(MoveTransform.LocalY + (Input.PointerPosition.Y - (_pointerY ?? Input.PointerPosition.Y)) * SpeedScale);
        _pointerY = Input.PointerPosition.Y;
    }

    private void MoveTo(float y) => MoveTransform.LocalY = Math.Clamp(y, _from, _to);
}
