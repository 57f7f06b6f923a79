namespace Onlooker.Game;

/// <summary>Closes the window of its type.</summary>
public sealed class closeButton : TapTarget
{
    public required string type;

    public void closeMe() => main.winManager.closeApp(type);

    protected override void OnTap()
    {
        main.playSoundFromResources("Click cerrar");
        closeMe();
    }
}

/// <summary>Minimises the window of its type.</summary>
public sealed class minimizeButton : TapTarget
{
    public required string type;

    protected override void OnTap()
    {
        main.playSoundFromResources("Click cerrar");
        main.winManager.hideApp(type);
    }
}

/// <summary>Gives a window its full size back.</summary>
public sealed class FullSizeAppButton : TapTarget
{
    public AppController? App;

    protected override void OnTap() => App?.FullScreen();
}
