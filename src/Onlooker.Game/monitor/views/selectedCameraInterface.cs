namespace Onlooker.Game;

/// <summary>The main view. The camera that it shows renders into one large texture instead of its tile's small one.</summary>
public sealed partial class selectedCameraInterface : CameraView
{
    private const int TextureWidth = 1008;
    private const int TextureHeight = 696;

    /// <summary>The plates behind a label of one, two and more characters.</summary>
    public required SceneObject smallFrame, mediumFrame, bigFrame;
    public required SceneObject camsSelectedCamClose;

    /// <summary>The button that swaps the two views.</summary>
    public eventButton? onAddToFavorites;

    private Texture LargeTexture =>
        field ??= GameLoader.IsLowMemory ? new Texture(TextureWidth / 2, TextureHeight / 2) : new Texture(TextureWidth, TextureHeight);

    public clickCameraCollider? getCurrentCamera() => Tile;

    public void show(clickCameraCollider tile)
    {
        ReleaseCamera();
        Monitor.textCamera.clearText();
        Monitor.textCameraShadow.clearText();
        main.selectedCamera = tile.getSceneRef();
        main.Get<diaryController>("diaryObject").setActiveStory(tile.Story);
        tile.Camera.Target = LargeTexture;
        Present(tile, LargeTexture);
        main.playSoundFromResources("Nuevo audio/Cambio cámara", 0.5f);
        ShowControls(tile);
        if (Monitor.camsSecondarySelectedCam.SelectedCamera == tile)
        {
            Monitor.camsSecondarySelectedCam.close();
        }
    }

    public void close()
    {
        ReleaseCamera();
        Monitor.OfferTools(false);
        camsSelectedCamClose.SetActive(false);
        Monitor.lockCamBuy.SetActive(false);
        Park();
        main.clearText();
        (main.speed, main.selectedCamera) = (1, null);
    }

    public static void interchange() => Monitor.camsSecondarySelectedCam.changeCameras();

    protected override void OnCreate() => onAddToFavorites?.OnClick = interchange;

    /// <summary>Gives the camera on show its own light and its tile's texture back.</summary>
    private void ReleaseCamera()
    {
        if (Tile != null)
        {
            Monitor.MonitorRightMenuNight.Get<nightCameraBtn>().setNormalMode();
            Tile.Camera.Target = Tile.SmallTexture;
            Tile.Camera.Render();
        }
    }

    private void ShowControls(clickCameraCollider tile)
    {
        camsSelectedCamClose.SetActive(true);
        Monitor.lockCamBuy.SetActive(tile.HasLockedCamera);
        smallFrame.SetActive(label.Text.Length == 1);
        mediumFrame.SetActive(label.Text.Length == 2);
        bigFrame.SetActive(label.Text.Length > 2);
    }
}
