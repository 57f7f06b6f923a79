namespace Onlooker.Game;

/// <summary>The preview of a keyword answer on the telephone. Pressing it says the line.</summary>
public sealed class ChatOverText : Component
{
    /// <summary>The margin of the tap area around the text, or its least size.</summary>
    public Vector2 ClickOffset = new(20, 10);

    public bool UseOffsetAsMinSize;

    private Action? Click;

    public void SetClick(Action action)
    {
        Click = action;
        var (text, area) = (Get<TextRenderer>().Layout.Bounds, Get<BoxCollider>());
        area.Center = new Vector3(text.Center, 0);
        area.Size = new Vector3(UseOffsetAsMinSize ? Vector2.Max(text.Size, ClickOffset) : text.Size + ClickOffset, 0);
        area.Enabled = true;
    }

    protected override void OnPointerUp() => Click?.Invoke();

    protected override void OnDisable()
    {
        Click = null;
        Get<BoxCollider>().Enabled = false;
    }
}
