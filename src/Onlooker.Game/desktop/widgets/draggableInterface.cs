namespace Onlooker.Game;

/// <summary>Lets the pointer carry its object, in front of everything, and tells whoever asked.</summary>
public sealed class draggableInterface : Component
{
    private const float DraggedDepth = -500;

    private readonly Dictionary<string, Action> _callbacks = [];
    private Vector3 _grip;
    private int _originalZ;

    /// <summary>Sets the handler for "onStarDrag", "onDrag" or "onEndDrag".</summary>
    public void setCallback(string evetType, Action action) => _callbacks[evetType] = action;

    protected override void OnPointerDown()
    {
        _originalZ = (int)Object.Z;
        Object.Z = DraggedDepth;
        _grip = Object.Position - InputHelper.GetTapPosition();
        Tell("onStarDrag");
    }

    protected override void OnPointerDrag()
    {
        var place = InputHelper.GetTapPosition() + _grip;
        Object.MoveTo(place.X, place.Y);
        Tell("onDrag");
    }

    protected override void OnPointerUp()
    {
        Object.Z = _originalZ;
        Tell("onEndDrag");
    }

    private void Tell(string happening) => _callbacks.GetValueOrDefault(happening)?.Invoke();
}
