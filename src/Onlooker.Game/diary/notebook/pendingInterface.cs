namespace Onlooker.Game;

/// <summary>The rubber stamp across the page of a case that no longer runs.</summary>
public sealed class pendingInterface : Component
{
    public required Color pendingColor, noSignalColor, closedColor;
    public required TextController label;
    public required SpriteRenderer frame;

    public void Show(string diaryState)
    {
        var (text, ink) = diaryState switch
        {
            "pending" => ("stamp_pending~", pendingColor),
            "canceled" => ("stamp_nosignal~", noSignalColor),
            _ => ("stamp_closed~", closedColor),
        };
        label.setText(text, null);
        label.Get<TextRenderer>().Color = frame.Color = ink;
    }
}
