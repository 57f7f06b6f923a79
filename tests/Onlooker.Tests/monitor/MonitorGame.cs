/*
 * Sets up a game with the monitor open and adds the steps that several tests share: stirring a
 * camera's story and buying cameras or add-ons. A derived test calls Begin first, since Player is
 * null until then.
 */
namespace Onlooker.Tests;

/// <summary>A base for tests that start with the monitor open on a wall of cameras.</summary>
public abstract class MonitorGame : IDisposable
{
    private CameraWall? _wall;

    protected static MonitorCamerasController Monitor => main.instance.Monitor;

    protected Player Player { get; private set; } = null!;

    /// <summary>
    /// Begin may not have run, so both can be null. The player goes before the wall that its game
    /// came from.
    /// </summary>
    public void Dispose()
    {
        Player?.Dispose();
        _wall?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Begin(int cameras, int? twoScenesOnTile = null)
    {
        _wall = new CameraWall(cameras, twoScenesOnTile);
        Player = _wall.NewGame();
        Player.OpenMonitor();
    }

    /// <summary>
    /// Sets the variable in the tile's own story, so other cameras stay as they are. The argument
    /// is an index into Tiles, not the number on the label.
    /// </summary>
    protected void Stir(int tile) =>
        Player.Happen("""{ "type": "setVar", "name": "go", "value": "true" }""", Monitor.Tiles[tile].Story.getStoryId());

    /// <summary>
    /// Buying takes a confirmation in a pop-up, and the money has to suffice at both steps.
    /// </summary>
    protected void BuyNextCamera()
    {
        Player.Tap("MonitorButtonsBuy");
        Player.Tap("MonitorRightMenuOkButton");
        Player.Tap("MonitorLeftMenuPopupOkButton");
    }

    protected void BuyAddon(string button)
    {
        Player.Tap("MonitorButtonsOptions");
        Player.Tap(button);
        Player.Tap("MonitorRightMenuPopupOkButton");
    }
}
