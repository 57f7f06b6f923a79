namespace Onlooker.Game;

/// <summary>A button of the browser's tool bar: "back", "next" or "home".</summary>
public sealed class browserButtonInterface : TapTarget
{
    private const float UnusableAlpha = 0.4f;

    public required string type;

    internal void SetUsable(bool usable) => Get<SpriteRenderer>().Alpha = usable ? 1 : UnusableAlpha;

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
