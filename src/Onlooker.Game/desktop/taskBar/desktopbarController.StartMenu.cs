namespace Onlooker.Game;

// The start menu runs on real time: it slides in, stays a while and slides out whatever the game's speed.
public sealed partial class desktopbarController
{
    private const float SlideSeconds = 0.5f;
    private const float StaySeconds = 4;

    public required StartButtonSettings StartButtonPreset;
    public required SceneObject menuRef;

    private MenuStage _menuStage;
    private float _menuSeconds;

    private enum MenuStage
    {
        Hidden,
        Shown,
        Leaving,
    }

    /// <summary>Calls the menu up, or sends it away if it is up.</summary>
    public void showMenu() => Enter(_menuStage == MenuStage.Shown ? MenuStage.Leaving : MenuStage.Shown);

    public void closeMenu()
    {
        if (_menuStage == MenuStage.Shown)
        {
            Enter(MenuStage.Leaving);
        }
    }

    protected override void OnUpdate()
    {
        if (_menuStage == MenuStage.Hidden)
        {
            return;
        }

        _menuSeconds += main.instance.getUnscaledDelta();
        var (hidden, shown) = (StartButtonPreset.AnimStartPos.LocalX, StartButtonPreset.AnimFinishPos.LocalX);
        var slid = Math.Min(1, _menuSeconds / SlideSeconds);
        menuRef.LocalX = _menuStage == MenuStage.Shown ? Easing.Spring(hidden, shown, slid) : float.Lerp(shown, hidden, slid);
        if (_menuStage == MenuStage.Leaving && slid == 1)
        {
            Enter(MenuStage.Hidden);
        }
        else if (_menuSeconds > SlideSeconds + StaySeconds)
        {
            Enter(MenuStage.Leaving);
        }
    }

    private void Enter(MenuStage stage) => (_menuStage, _menuSeconds) = (stage, 0);

    /// <summary>Markers for where the menu hides and where it shows.</summary>
    [Authored]
    public sealed class StartButtonSettings
    {
        public required SceneObject AnimStartPos;
        public required SceneObject AnimFinishPos;
    }
}
