namespace Onlooker.Game;

/// <summary>A component that acts when its object's collider is tapped: released over it, and not at the end of a swipe.</summary>
public abstract class TapTarget : Component
{
    protected abstract void OnTap();

    protected override void OnPointerOver()
    {
        if (InputHelper.GetTapUp(considerSwipe: true))
        {
            OnTap();
        }
    }
}
