namespace Onlooker.Game;

/// <summary>
/// Stacks the stamps that announce a closed case, over the monitor's main view while the player is at the desk, and below any
/// waiting card that they would otherwise come down over.
/// </summary>
public sealed class StoryNotificationesContainerController : Component
{
    private const float Spacing = 23;
    private const float HalfScreenWidth = 240;
    private const float Gap = 2;

    /// <summary>Where the main view stands, whether it shows a camera or the grid.</summary>
    public required SceneObject over;

    /// <summary>The waiting cards, which the stamps leave in sight.</summary>
    public required desktopNotificationInterface cards;

    private int totalNotifies;
    private float _top;

    public void addNotification(string text)
    {
        var popup = main.Require("storyTemplates/tplStoryStatusChange").Clone(Object);
        popup.LocalPosition = new Vector3(0, -Spacing * ++totalNotifies, 0);
        popup.Get<storyStatusChangeIntarface>().init(text, this);
    }

    public void end() => totalNotifies--;

    protected override void OnStart() => _top = Object.Y;

    // In the room the stamps stand in the middle of the screen.
    protected override void OnLateUpdate()
    {
        Object.X = Math.Abs(over.X) < HalfScreenWidth ? over.X : 0;
        Object.Y = _top;
        if (Object.Children.Count > 0)
        {
            StepBelowTheCards();
        }
    }

    private void StepBelowTheCards()
    {
        var stamps = Object.GetAllBelow<storyStatusChangeIntarface>();
        foreach (var card in cards.CardsInSight().OrderByDescending(card => card.Max.Y))
        {
            if (stamps.Exists(stamp => stamp.FullSize.Overlaps(card)))
            {
                var highest = stamps.Max(stamp => stamp.FullSize.Max.Y);
                Object.Y -= highest - card.Min.Y + Gap;
            }
        }
    }
}
