namespace Onlooker.Game;

/// <summary>A button of the browser's tool bar: "back", "next" or "home".</summary>
public sealed class browserButtonInterface : TapTarget
{
    public required string type;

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
