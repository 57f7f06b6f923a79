namespace Onlooker.Game;

/// <summary>An enlarged picture of one tile's camera, with that tile's label and notices. Closed, it is parked off screen.</summary>
public abstract class CameraView : Component
{
    private const float ParkedX = -20000;

    /// <summary>The local position of the open view.</summary>
    public required Vector3 endPosition;
    public required TextRenderer label;
    public required synchronizeTextInterface infoMirror;

    /// <summary>The burst of static with which a camera comes in.</summary>
    public required Animator noise;

    public Camera? Camera => Tile?.Camera;

    protected static MonitorCamerasController Monitor => main.instance.Monitor;

    protected clickCameraCollider? Tile { get; private set; }

    public SceneObject? getScene() => Tile?.getSceneRef();

    public storyController? getStoryController() => Tile?.Story;

    protected void Present(clickCameraCollider tile, Texture picture)
    {
        Tile = tile;
        main.speed = 1;
        Object.LocalPosition = endPosition;
        Get<TextureRenderer>().Texture = picture;
        tile.Camera.Render(); // or the last camera's picture would show for a frame
        label.Text = tile.label.Text;
        infoMirror.setOriginal(tile.info);
        noise.Play("inicio");
    }

    protected void Park()
    {
        Tile = null;
        Object.X = ParkedX;
        infoMirror.setOriginal(null);
    }
}
