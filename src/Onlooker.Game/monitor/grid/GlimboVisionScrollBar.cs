namespace Onlooker.Game;

/// <summary>The arrows and the bar that page the grid. Its object stands at the top of the bar's travel.</summary>
public sealed class GlimboVisionScrollBar : Component
{
    public required eventButton MoveUpButton, MoveDownButton;
    public required SpriteRenderer Slider;

    /// <summary>The height of the whole bar, which the slider shares out among the screens.</summary>
    public required float Size;

    /// <summary>The slider's local y on the first screen.</summary>
    public required float OriginY;

    /// <summary>The height of the bar's travel.</summary>
    public required float Length;

    private int _currentScreen;
    private int _screenCount = 1;

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    public void UpdateScreenPostion(int currentScreen, int screenCount)
    {
        (_currentScreen, _screenCount) = (currentScreen, screenCount);
        Slider.Object.SetActive(screenCount > 1);
        Slider.Size = Slider.Size with { Y = Size / screenCount };
        Slider.Object.LocalY = OriginY - currentScreen * Length / screenCount;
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
        if (!InputHelper.IsTapping() || _screenCount <= 1)
        {
            return;
        }

        var wanted = BandAt(-Object.WorldToLocal(InputHelper.GetTapPosition()).Y / Length, _screenCount);
        if (wanted > _currentScreen)
        {
            Monitor.OnSwipeUp();
        }
        else if (wanted < _currentScreen)
        {
            Monitor.OnSwipeDown();
        }
    }

    /// <summary>
    /// The screen whose share of the bar holds the point, from 0 at the top; a point on a share's very edge, or off the
    /// bar, counts as past the last screen.
    /// </summary>
    public static int BandAt(float along, int screenCount)
    {
        for (var band = 0; band < screenCount; band++)
        {
            if ((float)band / screenCount < along && along < (float)(band + 1) / screenCount)
            {
                return band;
            }
        }

        return screenCount;
    }
}
