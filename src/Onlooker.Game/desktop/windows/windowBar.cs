/*
 * Carries a window by its title bar. A press brings the window forward by its type and notes how
 * far its origin lies from the pointer; each drag adds that offset back, so the window does not
 * jump to the pointer. Every move is followed by a correction that compares the window's two
 * corner markers with the corners of the screen.
 */
namespace Onlooker.Game;

/// <summary>A title bar. A press brings its window forward and, if it is draggable, carries it within the screen.</summary>
public sealed class windowBar : Component
{
    private const float CommonDepth = -30;

    public AppController? App;
    public bool isDraggable;

    private Vector3 _grip;

    public AppController CurrentApp => App ?? Object.TryGetAbove<AppController>()!;

    /// <summary>Puts every window at the same depth.</summary>
    public static void setMain()
    {
        foreach (var window in main.Require("Game").Children.Where(child => child.Has<AppController>()))
        {
            window.LocalZ = CommonDepth;
        }
    }

    protected override void OnPointerDown()
    {
        main.winManager.setForeground(CurrentApp.type);
        _grip = CurrentApp.Object.Position - InputHelper.GetTapPosition();
    }

    protected override void OnPointerDrag()
    {
        if (isDraggable)
        {
            var (window, wanted) = (CurrentApp.Object, InputHelper.GetTapPosition() + _grip);
            window.MoveTo(wanted.X, wanted.Y);
            KeepOnScreen(window);
        }
    }

    private static void KeepOnScreen(SceneObject window)
    {
        if (window.Descendant("maxTopLeft") is { } topLeft && window.Descendant("maxBottomRight") is { } bottomRight)
        {
            // Y grows upward: a top marker at 12 against a screen top of 10 lowers the window by
            // 2. A marker within the edge gives a negative difference, which Math.Max turns into
            // no move.
            window.Y -= Math.Max(0, topLeft.Y - ComputerScreen.TopLeft.Y);
            window.Y += Math.Max(0, ComputerScreen.BottomRight.Y - bottomRight.Y);
            window.X += Math.Max(0, ComputerScreen.TopLeft.X - topLeft.X);
            window.X -= Math.Max(0, bottomRight.X - ComputerScreen.BottomRight.X);
        }
    }
}
