namespace Onlooker.Game;

/// <summary>Stacks the stamps that announce a closed case.</summary>
public sealed class StoryNotificationesContainerController : Component
{
    private const float Spacing = 23;

    private int totalNotifies;

    public void addNotification(string text)
    {
        var popup = main.Require("storyTemplates/tplStoryStatusChange").Clone(Object);
        popup.LocalPosition = new Vector3(0, -Spacing * ++totalNotifies, 0);
        popup.Get<storyStatusChangeIntarface>().init(text, this);
    }

    public void end() => totalNotifies--;
}
