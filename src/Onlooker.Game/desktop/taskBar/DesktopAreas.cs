namespace Onlooker.Game;

/// <summary>The corner of the task bar that minimises every window while it is held.</summary>
public sealed class desktopHide : Component
{
    protected override void OnPointerOver()
    {
        if (InputHelper.IsTapping())
        {
            main.winManager.hideApps();
        }
    }
}

/// <summary>The wallpaper: a tap on it sends the start menu away.</summary>
public sealed class backgrounDesktopInterface : TapTarget
{
    protected override void OnTap() => main.Get<desktopbarController>("desktopBar").closeMenu();
}

/// <summary>A panel that starts hidden, and hides again when it is tapped.</summary>
public sealed class desktopMenuInterface : TapTarget
{
    protected override void OnStart()
    {
        main.Register(Object);
        Object.SetActive(false);
    }

    protected override void OnTap() => Object.SetActive(false);
}
