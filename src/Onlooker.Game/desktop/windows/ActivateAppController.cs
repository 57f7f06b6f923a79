namespace Onlooker.Game;

/// <summary>The click catcher of a window in the background: a tap brings the window forward.</summary>
public sealed class ActivateAppController : TapTarget
{
    public AppController AppController => Object.Parent!.Get<AppController>();

    protected override void OnTap() => main.winManager.openApp(AppController);
}
