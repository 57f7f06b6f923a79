namespace Onlooker.Game;

/// <summary>A button of the browser's tool bar: "back", "next" or "home". Its own renderer is the veil of a button out of use.</summary>
public sealed class browserButtonInterface : TapTarget
{
    public required string type;
    public Sprite? desactive;

    /// <summary>Lays the veil over the button.</summary>
    public void setDesactive()
    {
        var render = Get<SpriteRenderer>();
        (render.Enabled, render.Sprite) = (true, desactive);
    }

    public void setActive() => Get<SpriteRenderer>().Enabled = false;

    protected override void OnTap()
    {
        switch (type)
        {
            case "back": BrowserController.Current.goBack(); break;
            case "next": BrowserController.Current.goForward(); break;
            case "home": BrowserController.Current.openSearchScreen(); break;
        }
    }
}
