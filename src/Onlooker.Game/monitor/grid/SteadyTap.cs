namespace Onlooker.Game;

/// <summary>Tells a tap that stayed where it began from the end of a short drag or a flick.</summary>
internal sealed class SteadyTap
{
    private const float MoveThreshold = 20;

    private Vector2? _start;

    private static bool IsFlick => Input.Touch is { } touch && SwipeDetector.Instance is { } swipes
        && (Math.Abs(touch.Movement.X) > swipes.MobileHorizontalThresold || Math.Abs(touch.Movement.Y) > swipes.MobileVerticalThresold);

    public void Begin() => _start = Input.PointerPosition;

    public void Forget() => _start = null;

    /// <summary>Whether the press that ends now was steady.</summary>
    public bool End()
    {
        var isSteady = _start is { } start && Vector2.Distance(start, Input.PointerPosition) <= MoveThreshold && !IsFlick;
        Forget();
        return isSteady;
    }
}
