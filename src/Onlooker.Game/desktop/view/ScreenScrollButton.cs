/*
 * Raises a click event for taps, but only while Active. moveScreen refreshes that state through
 * Enable or Disable in each update and checks its own rule again on the event. ToLeft and ToRight
 * pick the edge.
 */
namespace Onlooker.Game;

/// <summary>The arrow at the edge of the view, which points at the other view and greys while the player is held.</summary>
public sealed class ScreenScrollButton : TapTarget
{
    public Sprite? ActiveSprite;
    public Sprite? InactiveSprite;
    public Color ActiveColor = Color.White;
    public Color InactiveColor = Color.White;

    public event Action? OnScreenScrollButtonClicked;

    public bool Active { get; private set; }

    public void Enable() => Show(true, ActiveSprite, ActiveColor);

    public void Disable() => Show(false, InactiveSprite, InactiveColor);

    public void ToLeft() => Point(-1);

    public void ToRight() => Point(1);

    protected override void OnCreate() => Enable();

    protected override void OnTap()
    {
        if (Active)
        {
            OnScreenScrollButtonClicked?.Invoke();
        }
    }

    private void Show(bool active, Sprite? sprite, Color tint)
    {
        // A null sprite keeps the current one.
        var look = Get<SpriteRenderer>();
        (Active, look.Sprite, look.Color) = (active, sprite ?? look.Sprite, tint);
    }

    private void Point(int side)
    {
        // Abs keeps the distance from the parent's origin, so repeating a call changes nothing:
        // for side 1, -8 becomes 8 and stays 8.
        Object.LocalX = side * Math.Abs(Object.LocalX);
        Object.LocalScale = Object.LocalScale with { X = side };
    }
}
