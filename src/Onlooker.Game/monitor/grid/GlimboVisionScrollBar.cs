namespace Onlooker.Game;

/// <summary>The arrows and the bar that page the grid. Its object stands at the top of the bar.</summary>
public sealed class GlimboVisionScrollBar : Component
{
    public required eventButton MoveUpButton, MoveDownButton;
    public required SpriteRenderer Slider;
    public required float Length;

    private int _currentScreen;
    private int _screenCount = 1;

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    public void UpdateScreenPostion(int currentScreen, int screenCount)
    {
        (_currentScreen, _screenCount) = (currentScreen, screenCount);
        Slider.Size = Slider.Size with { Y = Length / screenCount };
        Slider.Object.LocalY = -currentScreen * Length / screenCount;
    }

    protected override void OnCreate()
    {
        MoveUpButton.OnClick = () => Monitor.OnSwipeDown();
        MoveDownButton.OnClick = () => Monitor.OnSwipeUp();
    }

    protected override void OnLateUpdate()
    {
        var showsGrid = main.selectedCamera == null;
        MoveUpButton.Object.SetActive(showsGrid && _currentScreen > 0);
        MoveDownButton.Object.SetActive(showsGrid && _currentScreen < _screenCount - 1);
        Slider.Object.SetActive(showsGrid && _screenCount > 1);
    }

    protected override void OnPointerOver()
    {
        if (!InputHelper.IsTapping())
        {
            return;
        }

        var wanted = (int)(-Object.WorldToLocal(InputHelper.GetTapPosition()).Y / Length * _screenCount);
        if (wanted > _currentScreen)
        {
            Monitor.OnSwipeUp();
        }
        else if (wanted < _currentScreen)
        {
            Monitor.OnSwipeDown();
        }
    }
}
