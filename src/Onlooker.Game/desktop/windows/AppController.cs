namespace Onlooker.Game;

/// <summary>An application's window. It is opened, minimised and closed through the <see cref="WindowManager"/>.</summary>
public class AppController : Component
{
    /// <summary>The part that is shown and hidden. The window itself stays active, so that it works while closed.</summary>
    public SceneObject? holder;
    public string type = "";
    public bool isMinimized;

    private bool _isOpen;

    public SceneObject Holder => holder ?? Object;

    public ActivateAppController? OpenApp => field ??= Object.GetAllBelow<ActivateAppController>(includeInactive: true).FirstOrDefault();

    public bool isOpen() => _isOpen;

    public bool isVisible() => _isOpen && !isMinimized && main.Get<installAppInterface>("desktop" + type).appInstalled;

    public virtual void FullScreen()
    {
    }

    /// <summary>Scrolls the content one step "up" or "down".</summary>
    public virtual void moveScroll(string to)
    {
    }

    public virtual int ScrollParts() => 1;

    public virtual JsonTable internalCollectData() => [];

    public virtual void internalSetData(JsonTable q)
    {
    }

    public virtual void open() => open(null);

    public virtual void open(string? param)
    {
        OpenApp?.Object.SetActive(false);
        main.Get<desktopbarController>("desktopBar").closeMenu();
        if (isMinimized || !_isOpen)
        {
            (_isOpen, isMinimized) = (true, false);
            Show(true);
        }
    }

    public virtual void close()
    {
        (_isOpen, isMinimized) = (false, false);
        Show(false);
    }

    public virtual void hide()
    {
        isMinimized = true;
        Show(false);
    }

    /// <summary>Another window has come in front of this one.</summary>
    public virtual void background()
    {
        OpenApp?.Object.SetActive(true);
        Show(false);
    }

    /// <summary>This window has come to the front.</summary>
    public virtual void openQueue()
    {
        Object.Z = main.Settings.Desktop.AppPositionZ;
        OpenApp?.Object.SetActive(false);
        Show(true);
    }

    protected override void OnCreate()
    {
        main.Register(Object);
        close();
    }

    private void Show(bool shown)
    {
        Holder.SetActive(shown);
        TryGet<Collider>()?.Enabled = shown;
    }
}
