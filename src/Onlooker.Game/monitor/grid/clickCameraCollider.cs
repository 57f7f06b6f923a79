namespace Onlooker.Game;

/// <summary>A camera's tile, and the handle by which others open that camera. A tap opens it large, a right click small.</summary>
public sealed class clickCameraCollider : Component
{
    /// <summary>A player who has used the secondary view this often needs no hint about it.</summary>
    private const int SecondaryViewLearnt = 5;

    public required TextRenderer label, info;
    public required lockContainer lockCam;

    /// <summary>The corners that hold the labels. They keep their size however small the tile is.</summary>
    public required List<SceneObject> corners;

    private readonly SteadyTap _tap = new();
    private SceneObject _sceneRef = null!;
    private TextureRenderer _mesh = null!;

    /// <summary>The tile's index in the whole grid.</summary>
    public int numberCamera { get; private set; }

    /// <summary>"A" for a story's first camera, "B" for its second.</summary>
    public string selectedCamera { get; private set; } = "A";

    public string status => _sceneRef == main.selectedCamera ? "large" : "small";

    public bool IsFirstCamera => _sceneRef.SiblingIndex == 0;

    public int CameraNumber => IsFirstCamera ? 1 : 2;

    public storyController Story => _sceneRef.Parent!.Get<storyController>();

    public ScriptController ScriptController => _sceneRef.Get<ScriptController>();

    public Camera Camera => _sceneRef.Get<storyCameraInterface>().cameraObject!;

    public Texture SmallTexture => _sceneRef.Get<storyCameraInterface>().CameraRenderTextureSmall;

    public bool HasLockedCamera => Story.getTotalCameras() > 1 && !Story.secondaryCamBought;

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    /// <summary>The story camera that this tile shows.</summary>
    public SceneObject getSceneRef() => _sceneRef;

    public void setSceneRef(SceneObject storyCamera)
    {
        _sceneRef = storyCamera;
        selectedCamera = IsFirstCamera ? "A" : "B";
    }

    public string getCameraId() => numberCamera + selectedCamera;

    public string getState() => status + selectedCamera;

    public void setCamera(string letter)
    {
        Monitor.MonitorRightMenuNight.Get<nightCameraBtn>().setNormalMode();
        selectedCamera = letter;
    }

    public void clicked()
    {
        Monitor.camsSelectedCam.show(this);
        Monitor.OfferTools(!Story.checkWaiting());
    }

    public void clickedSecundary()
    {
        main.playSound("clickSound");
        Monitor.camsSecondarySelectedCam.show(this);
        if (++main.monitorLeftClick == SecondaryViewLearnt)
        {
            main.instance.setVar("empty_MonitorRightClick", 1);
        }
    }

    /// <summary>Introduces the tile, its mesh and the camera's script players to one another.</summary>
    internal void Connect(TextureRenderer mesh)
    {
        _mesh = mesh;
        ScriptController.ActivityIndicator = mesh.Object.Child("activityFrame");
        ScriptController.SecondaryScriptController = _sceneRef.TryGet<SecondaryScriptController>();
        foreach (var player in _sceneRef.Components.OfType<TemplateScriptController>())
        {
            player.ClickCameraCollider = this;
        }
    }

    /// <summary>Moves the tile to its cell of the grid, and its render camera to wherever the story camera now stands.</summary>
    internal void Place(int index, Vector2 cell, int columns)
    {
        numberCamera = Object.SiblingIndex = _mesh.Object.SiblingIndex = index;
        _mesh.Object.MoveLocalTo(cell.X, cell.Y);
        Object.MoveLocalTo(cell.X / columns, cell.Y / columns);
        Object.LocalScale = new Vector3(1f / columns, 1f / columns, 1);
        corners.ForEach(corner => corner.LocalScale = new Vector3(columns, columns, 1));
        Camera.Object.MoveTo(_sceneRef.X, _sceneRef.Y);
        foreach (var player in _sceneRef.Components.OfType<TemplateScriptController>())
        {
            player.CurrentCameraIndex = index;
        }

        label.Text = Story.getTotalCameras() > 1 ? $"{Story.getStoryNumber()}.{CameraNumber}" : $"{Story.getStoryNumber()}";
        lockCam.Object.SetActive(HasLockedCamera);
        lockCam.setMatrix(columns);
    }

    protected override void OnPointerEnter() => _tap.Forget();

    protected override void OnPointerDown() => _tap.Begin();

    protected override void OnPointerOver()
    {
        if (InputHelper.GetTapUp() && _tap.End())
        {
            OpenByTap();
        }
        else if (Input.WasReleased(Key.SecondaryButton))
        {
            clickedSecundary();
        }
    }

    /// <summary>Looking at a camera gives up answering a mission.</summary>
    internal void OpenByTap()
    {
        var diary = main.Get<diaryController>("diaryObject");
        if (diary.getShowWords() == "mission")
        {
            diary.hide();
        }

        clicked();
    }
}
