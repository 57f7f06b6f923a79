namespace Onlooker.Game;

/// <summary>Stacks the stamps that announce a closed case, over the monitor's main view while the player is at the desk.</summary>
public sealed class StoryNotificationesContainerController : Component
{
    private const float Spacing = 23;
    private const float HalfScreenWidth = 240;

    /// <summary>Where the main view stands, whether it shows a camera or the grid.</summary>
    public required SceneObject over;

    private int totalNotifies;

    public void addNotification(string text)
    {
        var popup = main.Require("storyTemplates/tplStoryStatusChange").Clone(Object);
        popup.LocalPosition = new Vector3(0, -Spacing * ++totalNotifies, 0);
        popup.Get<storyStatusChangeIntarface>().init(text, this);
    }

    public void end() => totalNotifies--;

    // In the room the stamps stand in the middle of the screen.
    protected override void OnLateUpdate() => Object.X = Math.Abs(over.X) < HalfScreenWidth ? over.X : 0;
}
