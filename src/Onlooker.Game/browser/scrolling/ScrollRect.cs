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

    /// <summary>The content's local y at the top of the page, and at its end.</summary>
    public float From { get; private set; }

    public float To { get; private set; }

    private float? _pointerY;

    /// <summary>0 at the top of the page, 1 at its end.</summary>
    public float Percent => ShareOf(MoveTransform.LocalY);

    private bool CanScroll => To > From;

    /// <summary>The area that the wheel would scroll now, if any.</summary>
    internal static ScrollRect? UnderPointer =>
        InputHelper.GetHittedObj()?.TryGetAbove<ScrollRect>() is { CanScroll: true } area ? area : null;

    /// <summary>
    /// Sets the content's local y at the top and at the end of the page, and puts the thumb at the top; the content stays where it
    /// is. An empty range switches scrolling off.
    /// </summary>
    public void Init(float from, float to)
    {
        (From, To) = (from, Math.Max(from, to));
        if (IsRunning)
        {
            OnEnable();
        }
    }

    /// <summary>Moves the content to a share of the page; a share beyond either end moves it beyond.</summary>
    public void Set(float percent) => MoveTransform.LocalY = From + (To - From) * percent;

    /// <summary>The bar shows a position of the content.</summary>
    public void SetScroll(float y) => Scroll.Set(1 - ShareOf(y));

    protected override void OnEnable() => Scroll.Serve(CanScroll ? this : null);

    protected override void OnDisable()
    {
        Scroll.Serve(null);
        MoveTransform.LocalY = From;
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

    private float ShareOf(float y) => CanScroll ? Maths.Clamp01((y - From) / (To - From)) : 0;

    private void MoveTo(float y)
    {
        MoveTransform.LocalY = Math.Clamp(y, From, To);
        SetScroll(MoveTransform.LocalY);
    }
}
