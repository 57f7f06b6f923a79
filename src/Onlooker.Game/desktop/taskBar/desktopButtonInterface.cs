namespace Onlooker.Game;

/// <summary>The start button: it clears the desktop or, if that is clear already, calls up the start menu.</summary>
public sealed class desktopButtonInterface : TapTarget
{
    public required Sprite standard;
    public required Sprite clicked;

    protected override void OnPointerOver()
    {
        Get<SpriteRenderer>().Sprite = InputHelper.IsTapping() ? clicked : standard;
        base.OnPointerOver();
    }

    protected override void OnPointerExit() => Get<SpriteRenderer>().Sprite = standard;

    protected override void OnTap()
    {
        main.playSound("clickSound");
        if (main.winManager.checkAllHidden())
        {
            main.Get<desktopbarController>("desktopBar").showMenu();
        }
        else
        {
            main.winManager.hideApps();
        }
    }
}
