namespace Onlooker.Game;

/// <summary>Turns a vertical drag over a window's content into scroll steps, one a frame at most.</summary>
public sealed class ScrollAppEvent : Component
{
    public required AppController AppController;

    /// <summary>Screen pixels of drag for each step.</summary>
    public float EventDelta = 50;

    private float _pending;
    private float? _lastY;

    protected override void OnPointerOver()
    {
        var y = Input.PointerPosition.Y;
        if (InputHelper.GetTapDown())
        {
            (_lastY, _pending) = (y, 0);
        }
        else if (InputHelper.IsTapping() && _lastY is { } lastY)
        {
            (_lastY, _pending) = (y, _pending + lastY - y);
            StepIfDue();
        }
        else
        {
            _lastY = null;
        }
    }

    private void StepIfDue()
    {
        if (Math.Abs(_pending) > EventDelta)
        {
            AppController.moveScroll(_pending > 0 ? "up" : "down");
            _pending -= Math.Sign(_pending) * EventDelta;
        }
    }
}
