/*
 * Turns a pointer gesture into a tap, a move or both. Pressing records a Press, dragging past a
 * small threshold carries the icon, and releasing drops it and decides whether the gesture still
 * opens the window. If the application is not installed, openApp only starts the installation and
 * sets a flag, and OnUpdate calls openApp again once the installation has ended.
 */
namespace Onlooker.Game;

/// <summary>A desktop icon. A tap opens its window; where the settings allow, a drag moves it to another cell.</summary>
public sealed class desktopButton : Component
{
    private const float DragThreshold = 3;
    private const float RestingDepth = -1;
    private const float DraggedDepth = -500;

    public required string type;

    /// <summary>Handed to the window when it opens.</summary>
    public string? param;
    public Sprite? barImage;
    public Sprite? barImagePushed;

    private Press? _press;
    private bool _isDragging;
    private bool _openOnInstall;

    private static bool CanChangeIconPos => main.Settings.Desktop.EnableIconMovement && main.winManager.ActiveApp == null;

    private installAppInterface Installation => Get<installAppInterface>();

    /// <summary>Opens the window, installing the application first if need be.</summary>
    public void openApp()
    {
        if (!Installation.appInstalled)
        {
            Installation.install();
            _openOnInstall = true;
            return;
        }

        if (!main.isInitFromSaving)
        {
            main.playSound("clickSound");
        }

        if (barImage != null)
        {
            main.Get<desktopbarController>("desktopBar").addBarButton(type, barImage, barImagePushed ?? barImage);
        }

        main.winManager.openApp(type, param);
    }

    protected override void OnUpdate()
    {
        if (_openOnInstall && Installation.appInstalled)
        {
            // Cleared first, or the window would be opened again in every frame.
            _openOnInstall = false;
            openApp();
        }
    }

    protected override void OnPointerDown() => _press = new Press(Input.PointerPosition, Object.Position, InputHelper.GetTapPosition());

    protected override void OnPointerDrag()
    {
        if (_press is not { } press || !CanChangeIconPos)
        {
            return;
        }

        var travel = Vector2.Abs(Input.PointerPosition - press.OnScreen);
        // Once set, the flag holds even if the pointer comes back. A travel of (3, 3) is no drag
        // yet, but (4, 0) is.
        _isDragging |= Math.Max(travel.X, travel.Y) > DragThreshold;
        if (_isDragging)
        {
            Carry(press);
        }
    }

    protected override void OnPointerUp()
    {
        if (_press is not { } press)
        {
            return;
        }

        // Worked out before Drop, which moves the icon and clears _isDragging. A drag released
        // (12, 16) from its start gives 144 + 256 = 400, so with the default limit the icon is
        // dropped and its window opens too.
        var isTap = _isDragging
            ? Vector2.DistanceSquared(Input.PointerPosition, press.OnScreen) <= main.Settings.Desktop.ClickEpsSqr
            : Get<Collider>().Contains(InputHelper.GetTapPosition().AsVector2());
        if (_isDragging)
        {
            Drop(main.winManager.NearestGridPosition(Object.Position, out var cell) ? cell : press.Icon);
        }

        if (isTap)
        {
            openApp();
        }
    }

    private void Carry(Press press)
    {
        // Keeps the grabbed point under the pointer: an icon at 10, grabbed at 12, stands at 18
        // when the pointer is at 20.
        Object.Position = press.Icon + InputHelper.GetTapPosition() - press.InWorld;
        Object.LocalZ = DraggedDepth;
        if (!ComputerScreen.Contains(Object.Position))
        {
            // Going off the screen sends the icon back and clears the press, so the later release
            // does nothing.
            Drop(press.Icon);
        }
    }

    private void Drop(Vector3 place)
    {
        Object.MoveTo(place.X, place.Y);
        Object.LocalZ = RestingDepth;
        (_press, _isDragging) = (null, false);
    }

    /// <summary>Where the pointer and the icon were when the button went down.</summary>
    private readonly record struct Press(Vector2 OnScreen, Vector3 Icon, Vector3 InWorld);
}
