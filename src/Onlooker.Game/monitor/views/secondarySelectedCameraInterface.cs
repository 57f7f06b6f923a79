namespace Onlooker.Game;

/// <summary>The small view beside the main one. It shows a tile's own picture, and a click swaps it with the main view.</summary>
public sealed class secondarySelectedCameraInterface : CameraView
{
    public required SceneObject ActivityIndicator;

    public clickCameraCollider? SelectedCamera => Tile;

    public void show(clickCameraCollider tile) => Present(tile, tile.SmallTexture);

    public void close() => Park();

    public void changeCameras()
    {
        if (Monitor.RefusesWhileRecording())
        {
            return;
        }

        var (large, small) = (Monitor.camsSelectedCam.getCurrentCamera(), Tile);
        Monitor.camsSelectedCam.close();
        small?.clicked();
        if (large != small)
        {
            large?.clickedSecundary();
        }
    }

    protected override void OnUpdate() => ActivityIndicator.SetActive(Tile is { ScriptController.HasAction: true });

    protected override void OnPointerOver()
    {
        if (InputHelper.GetTapUp() || Input.WasReleased(Key.SecondaryButton))
        {
            changeCameras();
        }
    }
}
