namespace Onlooker.Game;

/// <summary>The window through which the stories are watched: a grid of cameras, two enlarged views and a menu.</summary>
public sealed partial class MonitorCamerasController : AppController
{
    public required selectedCameraInterface camsSelectedCam;
    public required secondarySelectedCameraInterface camsSecondarySelectedCam;
    public required CameraActivityIndicator CameraActivityIndicator;

    /// <summary>The subtitle of the main view, its shadow, and the limits within which they are placed.</summary>
    public required TextController textCamera, textCameraShadow;
    public required SceneObject textCameraTopLeft, textCameraBottomRight, maxTopText;
    public required TextRenderer tooltip;

    /// <summary>What lies over the main view while a recording runs.</summary>
    public required SceneObject recItems;

    private static MonitorCamerasController? s_instance;

    private readonly JsonList _recordings = [];
    private JsonTable? _dataToLoad;
    private bool _initForced;

    public static MonitorCamerasController? Instance
    {
        get
        {
            if (!s_instance.IsAlive())
            {
                Log.Error("MonitorCamerasController has no instance");
            }

            return s_instance.OrNull();
        }
    }

    public bool IsRecording => recItems.IsOwnActive;

    /// <summary>Takes any outline or effect off the texts in the stories' scenes.</summary>
    public static void fixTexts() =>
        main.Require("storiesContainer").GetAllBelow<TextRenderer>(includeInactive: true).ForEach(text => text.Material = Material.Plain);

    /// <summary>What the conditions "ifVideo" and "ifNotVideo" look through. It is empty: stories keep their recordings.</summary>
    public JsonList getRecordings() => _recordings;

    public void setTooltip(string text) => tooltip.Text = main.getString(text);

    /// <summary>The views must stay as they are while a recording runs. Says so, and answers true, if one does.</summary>
    public bool RefusesWhileRecording()
    {
        if (IsRecording)
        {
            main.playSoundFromResources("ClickInvalido");
        }

        return IsRecording;
    }

    public override void open()
    {
        fixTexts();
        ForceDemoOnce();
        UpdateCameraScreen();
        base.open();
    }

    public override void close()
    {
        base.close();
        ForgetSubtitle();
    }

    public override void hide()
    {
        base.hide();
        ForgetSubtitle();
    }

    public override void background()
    {
        ForgetSubtitle();
        base.background();
    }

    public override void openQueue()
    {
        base.openQueue();
        textCamera.onForeground();
    }

    /// <summary>A day always starts on the grid, so neither view is written.</summary>
    public override JsonTable internalCollectData() => new() { ["main"] = "", ["secondary"] = "", ["initForced"] = _initForced };

    /// <summary>The data waits for the next update, by when the restored day has its tiles.</summary>
    public override void internalSetData(JsonTable q) => _dataToLoad = q;

    protected override void OnCreate()
    {
        s_instance = this;
        base.OnCreate();
        recItems.SetActive(false);
        MonitorLeftMenuPopup.SetActive(false);
        camsRecordingsBuyCamerasPopup.SetActive(false);
        showOptions();
    }

    protected override void OnUpdate()
    {
        RenderCameras();
        if (_dataToLoad is { } data)
        {
            _dataToLoad = null;
            internalSetDataNow(data);
        }
    }

    private void ForgetSubtitle() => textCamera.CurrentSetTextData = null;

    /// <summary>The first look at the monitor finds something happening on one camera.</summary>
    private void ForceDemoOnce()
    {
        if (!_initForced && main.day == 0 && !main.isInitFromSaving)
        {
            _initForced = true;
            main.instance.getStory(main.pathChosen.LikeString("initCam") ?? "")?.forceSceneDemo = true;
        }
    }

    private void internalSetDataNow(JsonTable data)
    {
        _initForced = data.Is("initForced");
        var shown = _tiles.FindIndex(tile => tile.Story.getStoryId() == data.LikeString("main"));
        if (shown >= 0)
        {
            _tiles.ElementAtOrDefault(shown + (data.Is("mainPosition") ? data["mainPosition"].ToInt() : 0))?.clicked();
        }

        if (_tiles.FindLast(tile => tile.Story.getStoryId() == data.LikeString("secondary")) is { } secondary)
        {
            camsSecondarySelectedCam.show(secondary);
        }
    }
}
