/*
 * Draws a story's bookmark with a sprite that fits the case's state, and slides it between places.
 * MoveToSlot only records the two ends of a move and resets the progress; OnUpdate then carries it
 * out over half a second.
 */
namespace Onlooker.Game;

/// <summary>A story's bookmark, which sticks out of the closed diary on the desk.</summary>
public sealed class smallTabInterface : Component
{
    private const float FirstSlot = 0.03f;
    private const float SlotWidth = 0.15f;
    private const float Tucked = -0.15f;
    private const float MoveSeconds = 0.5f;

    public required Sprite normal, wait, close;

    private Vector2 _start;
    private Vector2 _end;
    private float _progress = 1;

    public storyController? sc { get; internal set; }

    public void setImage() => Get<SpriteRenderer>().Sprite = sc?.diaryState switch
    {
        null or "" => normal,
        "canceled" => close,
        _ => wait,
    };

    internal void MoveToSlot(int slot, bool rising)
    {
        var place = new Vector2(FirstSlot + SlotWidth * slot, 0);
        (_start, _end, _progress) = (rising ? place with { Y = Tucked } : _end, place, 0);
        Object.MoveLocalTo(_start.X, _start.Y);
    }

    protected override void OnUpdate()
    {
        if (_progress < 1)
        {
            _progress += myTime.deltaTime / MoveSeconds;
            Object.MoveLocalTo(Easing.Spring(_start.X, _end.X, _progress), Easing.Spring(_start.Y, _end.Y, _progress));
        }
    }
}
