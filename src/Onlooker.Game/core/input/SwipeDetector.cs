namespace Onlooker.Game;

/// <summary>Turns drags into swipes. There is one for the whole run. Distances are in virtual screen pixels.</summary>
public sealed class SwipeDetector : Component
{
    public bool DetectSwipeOnlyAfterReleased;
    public float MobileVerticalThresold = 200;
    public float MobileHorizontalThresold = 300;

    private bool Detecting = true;

    /// <summary>Lasts for the whole press, so that letting go after a swipe does not tap whatever has come under the pointer.</summary>
    private bool _hasSwiped;

    public event Action? OnSwippedUp;

    public event Action? OnSwippedDown;

    public event Action? OnSwippedLeft;

    public event Action? OnSwippedRight;

    public static SwipeDetector? Instance { get => field.OrNull(); private set; }

    public static bool NoSwipe => Instance?.HasNoSwipe ?? true;

    /// <summary>Where the touch went down, or where its last swipe was detected.</summary>
    public Vector2 FingerDown { get; set; }

    /// <summary>The touch's latest position.</summary>
    public Vector2 FingerUp { get; set; }

    public bool SwipeDetected { get; set; }

    public bool HasNoSwipe =>
        !_hasSwiped
        && Math.Abs(Input.PointerPosition.Y - FingerDown.Y) < MobileVerticalThresold
        && Math.Abs(Input.PointerPosition.X - FingerDown.X) < MobileHorizontalThresold;

    public void Enable() => (FingerUp, Detecting) = (FingerDown, true);

    public void Disable() => (FingerUp, Detecting) = (FingerDown, false);

    public void OnSwipeUp() => Raise(OnSwippedUp);

    public void OnSwipeDown() => Raise(OnSwippedDown);

    public void OnSwipeLeft() => Raise(OnSwippedLeft);

    public void OnSwipeRight() => Raise(OnSwippedRight);

    protected override void OnCreate()
    {
        if (OnePerRun.Admits(this, Instance))
        {
            Instance = this;
        }
    }

    protected override void OnUpdate()
    {
        if (!Detecting || Input.Touch is not { } touch)
        {
            return;
        }

        SwipeDetected &= touch.Phase is TouchPhase.Moved or TouchPhase.Stationary;
        if (touch.Phase == TouchPhase.Began)
        {
            FingerDown = FingerUp = touch.Position;
            _hasSwiped = false;
        }
        else if (touch.Phase == TouchPhase.Ended || (touch.Phase == TouchPhase.Moved && !DetectSwipeOnlyAfterReleased))
        {
            FingerUp = touch.Position;
            CheckSwipe();
        }
    }

    /// <summary>Each swipe moves the reference point, so one long drag can give several.</summary>
    private void CheckSwipe()
    {
        var move = FingerUp - FingerDown;
        var (horizontal, vertical) = (Math.Abs(move.X), Math.Abs(move.Y));
        var isVertical = vertical > MobileVerticalThresold && vertical > horizontal;
        if (isVertical || (horizontal > MobileHorizontalThresold && horizontal > vertical))
        {
            Raise(isVertical ? (move.Y > 0 ? OnSwippedUp : OnSwippedDown) : (move.X > 0 ? OnSwippedRight : OnSwippedLeft));
            (FingerDown, _hasSwiped) = (FingerUp, true);
        }
    }

    private void Raise(Action? swipe)
    {
        SwipeDetected = true;
        swipe?.Invoke();
    }
}
