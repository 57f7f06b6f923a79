namespace Onlooker.Game;

/// <summary>Decides when the player may turn between the desk and the room, and asks the game controller for the move.</summary>
public sealed class moveScreen : Component
{
    public const string CameraOnLeftScreen = "left";
    public const string CameraOnRightScreen = "right";

    public required ScreenScrollButton ScreenScrollButton;

    /// <summary>The menu button, which is offered under the same rule as the arrow.</summary>
    public SceneObject? exitButton;

    /// <summary>Cleared to hold the player in the view.</summary>
    public bool userEnabled = true;

    private readonly List<IMoveBlocker> _blockers = [];
    private bool _forceHideExitButton;

    /// <summary>Something that keeps the player in the current view for as long as it says so.</summary>
    public interface IMoveBlocker
    {
        bool IsBlocked { get; }
    }

    public static moveScreen? instance { get => field.OrNull(); private set; }

    private static bool IsInPlay => main.gameStart && !main.endingGame && main.status == "playing";

    private static bool IsHintOrMenuUp =>
        (Time.Scale == 0 && main.getObject("tutorialController") is { LocalX: 0 })
        || main.Require("menu").X == 0
        || main.Get<safetyNetController>("safetyNet").clickInWordEnabled;

    public static void RegitserBlocker(IMoveBlocker blocker) => instance?._blockers.Add(blocker);

    public static void RemoveBlocker(IMoveBlocker blocker) => instance?._blockers.Remove(blocker);

    public static void HideExitButton(bool hide) => instance?._forceHideExitButton = hide;

    /// <summary>
    /// An ending that holds the player at the desk switches this off, arrow and all; a swipe, which reaches it even then, must not
    /// turn the view either.
    /// </summary>
    public bool CanChangeScreen() =>
        IsRunning && userEnabled && IsInPlay && !IsHintOrMenuUp && !_blockers.Exists(blocker => blocker.IsBlocked);

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        ScreenScrollButton.OnScreenScrollButtonClicked += OnScreenScrollButtonClicked;
        SwipeDetector.Instance?.OnSwippedRight += OnSwippedRight;
        SwipeDetector.Instance?.OnSwippedLeft += OnSwippedLeft;
    }

    protected override void OnDestroy()
    {
        SwipeDetector.Instance?.OnSwippedRight -= OnSwippedRight;
        SwipeDetector.Instance?.OnSwippedLeft -= OnSwippedLeft;
    }

    protected override void OnUpdate()
    {
        var canChange = CanChangeScreen();
        exitButton?.SetActive(canChange && !_forceHideExitButton);
        if (canChange)
        {
            ScreenScrollButton.Enable();
        }
        else
        {
            ScreenScrollButton.Disable();
        }
    }

    private static void ChangeMainScreen(string moveTo)
    {
        if (main.IsShown("fridgeOrderFoodFastfood") || main.IsShown("fridgeOrderFoodMarket"))
        {
            main.instance.hidePopUps();
        }

        main.Get<mixerController>("sounds").move(moveTo);
        main.instance.moveBackground(moveTo);
    }

    private void OnScreenScrollButtonClicked()
    {
        if (CanChangeScreen())
        {
            ChangeMainScreen(main.instance.CameraDirection == CameraOnLeftScreen ? CameraOnRightScreen : CameraOnLeftScreen);
        }
    }

    private void OnSwippedRight() => MoveScreenToDirection(CameraOnLeftScreen);

    private void OnSwippedLeft() => MoveScreenToDirection(CameraOnRightScreen);

    private void MoveScreenToDirection(string direction)
    {
        if (!CanChangeScreen())
        {
            main.playSoundFromResources("ClickInvalido");
            return;
        }

        main.playSound("clickSound");
        ChangeMainScreen(direction);
    }
}
