namespace Onlooker.Game;

/// <summary>Keeps the picture in the window's largest 16:9 area, whatever shape the window is given.</summary>
public sealed class ownCamera : Component
{
    private const float Aspect = 16f / 9;

    public void change()
    {
        var width = (float)Display.PixelSize.Width / Display.PixelSize.Height / Aspect;
        Display.Viewport = Rect.Around(new Vector2(0.5f), width < 1 ? new Vector2(1, width) : new Vector2(1 / width, 1));
    }

    protected override void OnUpdate() => change();
}
