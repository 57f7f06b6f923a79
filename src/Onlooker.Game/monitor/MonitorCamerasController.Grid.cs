namespace Onlooker.Game;

// Every bought story camera has a tile, made once and moved at each rebuild. A tile is three objects: a render camera that
// looks at the story's scene, a mesh that shows its picture, and a tap target with the labels.
public sealed partial class MonitorCamerasController
{
    private const int SmallestGrid = 4;
    private const int CameraLayers = 16;

    public required SceneObject camsContainerList, camerasContainerMesh;
    public required Template tileTemplate, camerasContainerMeshTpl, emptyCamera;

    private readonly List<clickCameraCollider> _tiles = [];
    private int _maxLayer = 1;

    /// <summary>Story by story, camera A before camera B.</summary>
    public IReadOnlyList<clickCameraCollider> Tiles => _tiles;

    public static void changeLayer(SceneObject target, string layerName) =>
        target.Subtree().ForEach(each => each.Layer = Layers.Index(layerName));

    /// <summary>The camera look of that name, if there is one.</summary>
    public static SceneObject? checkCameraEffect(string name) => main.Require("storyEffects").Child(name);

    /// <summary>Rebuilds the grid, after the game controller has put every story camera on its cell.</summary>
    public void updateCameraMatrix()
    {
        var columns = Math.Max(1, main.CameraColumns);
        _tiles.Clear();
        foreach (var storyCamera in BoughtCameras())
        {
            var tile = storyCamera.Get<ScriptController>().ClickCameraCollider ?? CreateTile(storyCamera);
            tile.Place(_tiles.Count, CellCentre(_tiles.Count, columns), columns);
            SetUpPan(storyCamera, tile.Story);
            _tiles.Add(tile);
        }

        FillWithEmptyTiles(columns);
        camerasContainerMesh.LocalScale = new Vector3(1f / columns, 1f / columns, 1);
        UpdateCameraScreen();
    }

    private static IEnumerable<SceneObject> BoughtCameras() => main.Require("storiesContainer").Children.SelectMany(container =>
        container.Children.Where(child => child.Has<storyCameraInterface>())
            .Take(container.Get<storyController>().secondaryCamBought ? 2 : 1));

    /// <summary>Measured from the middle of the first screen, in the pixels of a full-sized picture.</summary>
    private static Vector2 CellCentre(int index, int columns)
    {
        var (row, column) = Math.DivRem(index, columns);
        var middle = (columns - 1) / 2f;
        return new Vector2(column - middle, middle - row) * main.CameraCell;
    }

    private clickCameraCollider CreateTile(SceneObject storyCamera)
    {
        var tile = tileTemplate.Instantiate(camsContainerList).Get<clickCameraCollider>();
        tile.setSceneRef(storyCamera);
        var (story, suffix) = (tile.Story, $"{tile.Story.getStoryId()}_{tile.CameraNumber}");
        var camera = CreateRenderCamera(storyCamera, story, "camera" + suffix);
        var mesh = camerasContainerMeshTpl.Instantiate(camerasContainerMesh).Get<TextureRenderer>();
        (mesh.Object.Name, mesh.Texture) = ("mesh" + suffix, camera.Target);
        tile.Connect(mesh);
        if (tile.IsFirstCamera ? story.recentlyCamBought : story.recentlySecondaryCamBought)
        {
            mesh.Object.Add<recentlyBoughtCamInterface>();
        }

        if (tile.IsFirstCamera)
        {
            (story.FirstCamera, story.textContainer, story.recentlyCamBought) = (camera, tile.info, false);
        }
        else
        {
            (story.SecondCamera, story.textContainer2, story.recentlySecondaryCamBought) = (camera, tile.info, false);
            if (story.isWaiting)
            {
                storyController.disableEffect(camera);
            }
        }

        return tile;
    }

    private Camera CreateRenderCamera(SceneObject storyCamera, storyController story, string name)
    {
        var ownLook = checkCameraEffect(story.getStoryId());
        var look = ownLook ?? Rng.Pick([.. main.Require("storyEffects").Children.Where(each => each.Has<CommonCameraLook>())]);
        story.effectName = ownLook != null ? "storyEffects/" + look.Name : look.Name;

        // Scenes are wider than their cells, so neighbours are kept out of the picture by layer.
        _maxLayer = _maxLayer % CameraLayers + 1;
        changeLayer(storyCamera, Numbers.Text(_maxLayer));

        var camera = look.Clone(main.Require("camerasContainer")).Get<Camera>();
        var screen = storyCamera.Get<storyCameraInterface>();
        (camera.Object.Name, camera.CullingMask, camera.Target) = (name, Layers.Mask(storyCamera.Layer), screen.CameraRenderTextureSmall);
        main.setObject(name, camera.Object);
        screen.cameraObject = camera;
        return camera;
    }

    private void FillWithEmptyTiles(int columns)
    {
        camerasContainerMesh.Children.Skip(_tiles.Count).ToList().ForEach(main.Trash);
        var cells = main.totalCameras <= SmallestGrid ? SmallestGrid : ScreenCount * CameraCountsOnScreen;
        for (var index = _tiles.Count; index < cells; index++)
        {
            var empty = emptyCamera.Instantiate(camerasContainerMesh);
            (empty.Name, empty.LocalPosition) = (index + "TmpCamera", new Vector3(CellCentre(index, columns), 0));
        }
    }
}
