namespace Onlooker.Game;

/// <summary>A window's button on the task bar: it minimises the front window and brings any other forward.</summary>
public sealed class bariconInterface : TapTarget
{
    public required string type;
    public required Sprite spr;
    public required Sprite sprPushed;

    public void setActive() => Get<SpriteRenderer>().Sprite = sprPushed;

    public void setInactive() => Get<SpriteRenderer>().Sprite = spr;

    public bool isPressed() => Get<SpriteRenderer>().Sprite == sprPushed;

    protected override void OnTap()
    {
        main.playSound("clickSound");
        if (main.winManager.getForegroundApp() is { isMinimized: false } front && front.type == type)
        {
            main.winManager.hideApp(type);
        }
        else
        {
            main.winManager.openApp(type);
        }
    }
}
