namespace Onlooker.Testing;

// Watching cameras.
public sealed partial class Player
{
    public void OpenMonitor()
    {
        if (!main.instance.Monitor.Holder.IsActive)
        {
            TapWhenReady("desktopMonitorCameras");
        }
    }

    /// <summary>Opens the tile with that index, which must be on the grid's current screen, in the main view.</summary>
    public void Watch(int tile)
    {
        OpenMonitor();
        Tap(main.instance.Monitor.Tiles[tile].Object);
    }

    /// <summary>Where a thing in the watched scene appears on the screen.</summary>
    public Vector2 PointInView(string thing) =>
        main.instance.Monitor.camsSelectedCam.SceneToView(main.selectedCamera!.Descendant(thing)!.Get<Collider>().Bounds.Center);

    public void SetMoney(int money) =>
        Happen($$"""{ "type": "addMoney", "q": {{money - (int)main.money}}, "concept": "misc2_bankMission~" }""");
}
