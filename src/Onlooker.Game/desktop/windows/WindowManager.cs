namespace Onlooker.Game;

/// <summary>Keeps the open windows in order, back to front, and sees to it that only the front one is drawn.</summary>
public sealed partial class WindowManager : Component
{
    private const float MinimisedDepthStep = 15;

    private readonly List<AppController> _appsOpened = [];

    /// <summary>The nearest window that is not minimised.</summary>
    public AppController? ActiveApp => _appsOpened.Where(app => !app.isMinimized).MinBy(app => app.Object.Z);

    private static desktopbarController TaskBar => main.Get<desktopbarController>("desktopBar");

    public bool openApp(string appName, string? param = null) => openApp(main.Get<AppController>(appName), param);

    /// <summary>Opens the window, or brings it forward and answers true if it was open already.</summary>
    public bool openApp(AppController aController, string? param = null)
    {
        var wasOpen = _appsOpened.Remove(aController);
        _appsOpened.Add(aController);
        if (string.IsNullOrEmpty(param))
        {
            aController.open();
        }
        else
        {
            aController.open(param);
        }

        reorder();
        return wasOpen;
    }

    public void closeApp(string type)
    {
        if (isOpen(type) is { } app)
        {
            Close(app);
        }

        reorder();
    }

    public void closeApps() => _appsOpened.ToList().ForEach(Close);

    /// <summary>Minimises the window and sends it to the back.</summary>
    public void hideApp(string type)
    {
        if (isOpen(type) is { } app)
        {
            app.hide();
            _appsOpened.Remove(app);
            _appsOpened.Insert(0, app);
            reorder();
        }
    }

    /// <summary>Shows the desktop.</summary>
    public void hideApps()
    {
        foreach (var (index, app) in _appsOpened.Index())
        {
            app.Object.Z = MinimisedDepthStep * (index + 1);
            app.hide();
        }

        reorder();
    }

    public bool setForeground(string appName)
    {
        var app = isOpen(appName);
        if (app != null)
        {
            _appsOpened.Remove(app);
            _appsOpened.Add(app);
        }

        reorder();
        return app != null;
    }

    /// <summary>Brings forward the window of the task-bar button after the pressed one.</summary>
    public void nextApp()
    {
        if (TaskBar.ButtonAfterPressed() is { } next)
        {
            openApp(next.type);
        }
    }

    /// <summary>The window of that name if it is open, minimised or not.</summary>
    public AppController? isOpen(string appName) => _appsOpened.Find(app => app.type == appName);

    public AppController? getForegroundApp() => _appsOpened.LastOrDefault();

    public AppController? getLastOpen() => getForegroundApp();

    public string getForegroundAppName() => getForegroundApp()?.type ?? "";

    public bool checkAllHidden() => !_appsOpened.Exists(app => app.isVisible());

    protected override void OnUpdate()
    {
        if (InputHelper.GetTapUp() && !main.IsShown("desktopBlock") && WindowUnderPointer() is { } tapped)
        {
            // Opening it anew would run its own open, which puts the mailbox back on its inbox and the video player's
            // pop-up away: a tap on a bare part of a window would lose the player's place in it. The start menu still
            // gives way, as it does to every window that comes forward.
            setForeground(tapped.type);
            TaskBar.closeMenu();
        }
    }

    /// <summary>A window's own controls, and whatever lies over it, take their taps for themselves.</summary>
    private static AppController? WindowUnderPointer() =>
        Picking.Nearest(InputHelper.GetTapPosition().AsVector2())?.TryGet<AppController>() is { } app && app.isOpen() ? app : null;

    private void Close(AppController app)
    {
        TaskBar.removeBarButton(app.type);
        _appsOpened.Remove(app);
        app.close();
    }

    private void reorder()
    {
        var front = getForegroundApp();
        foreach (var app in _appsOpened.ToList())
        {
            if (app != front)
            {
                app.background();
            }

            if (app.isMinimized)
            {
                TaskBar.setInactiveIcon(app.type);
            }
        }

        if (front is { isMinimized: false })
        {
            TaskBar.setActiveIcon(front.type);
            front.openQueue();
        }
    }
}
