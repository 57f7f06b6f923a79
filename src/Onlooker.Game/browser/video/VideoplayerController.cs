namespace Onlooker.Game;

/// <summary>The video player. It rebuilds the recorded set far off screen, lets it play the recorded steps and films it again.</summary>
public sealed partial class VideoplayerController : AppController
{
    private const float ReplaySeconds = 8;

    /// <summary>Texture pixels for each picture pixel.</summary>
    private const int Sharpness = 3;

    /// <summary>The frames for which the camera films a set that has just been loaded, so that its light has settled.</summary>
    private const int StillFrames = 9;

    public required TextureRenderer videoplayerScene;
    public required Material nightMaterial;
    public required TextRenderer videoplayertextCameraTime;
    public required VideoSubtitle subtitle;
    public required videoplayerButtonInterface videoplayerPlayButton;
    public required SceneObject emptyNotice;
    public required TextController caseLabel;

    private JsonTable? _recording;
    private storyController? _story;
    private Replay? _replay;
    private float _isPlayingTime;
    private int _stillFramesLeft;

    public bool isPlaying { get; private set; }

    private static Camera Filming => main.Get<Camera>("videoSceneContainerCam");

    public override void open()
    {
        // An answer that is on its way keeps its pop-up.
        if (_pending == null)
        {
            ClosePopUp();
        }

        base.open();
    }

    public void loadVideo(JsonTable recording, string storyId, storyController story)
    {
        (_recording, _story) = (recording, story);
        emptyNotice.SetActive(false);
        videoplayerScene.Enabled = true;
        caseLabel.setText("diary_case~", null, new JsonTable { ["number"] = Numbers.Text(story.getStoryNumber()) });
        enableEffect(recording.Text("effectName") ?? "");
        stop();
    }

    public void play()
    {
        if (playVideo())
        {
            isPlaying = true;
            videoplayerPlayButton.Become("pause");
        }
    }

    public void pause()
    {
        _replay?.TogglePause();
        isPlaying = !isPlaying;
    }

    /// <summary>Puts the set back to how it stood when the recording began, and holds it there.</summary>
    public void stop()
    {
        if (playVideo())
        {
            _replay!.TogglePause();
            (isPlaying, _stillFramesLeft) = (false, StillFrames);
            videoplayerPlayButton.Become("play");
        }
    }

    /// <summary>Shows a line that somebody says in the replay. Its keywords belong to the real story.</summary>
    public bool addText(string text, SceneObject camera, string speaker, string pivot)
    {
        subtitle.Show(text, _story, camera.Child(speaker), pivot == "left");
        return true;
    }

    public void clearText() => subtitle.Clear();

    /// <summary>Closes the player if it holds an unsent recording of a case that has just ended.</summary>
    public void checkVideo(storyController story)
    {
        if (_story == story && videoplayerSendButton.IsUsable)
        {
            main.winManager.closeApp(type);
        }
    }

    protected override void OnStart()
    {
        videoplayerScene.Texture = Filming.Target = new Texture((int)main.CameraCell.X * Sharpness, (int)main.CameraCell.Y * Sharpness);
        videoplayerScene.Enabled = _recording != null; // with no tape, the notice stands on the dark screen, not on a blank picture
        videoplayerSendButton.SetUsable(_recording != null);
    }

    protected override void OnUpdate()
    {
        if (isPlaying || _stillFramesLeft > 0)
        {
            _stillFramesLeft = Math.Max(0, _stillFramesLeft - 1);
            Filming.Render();
        }

        if (isPlaying)
        {
            _isPlayingTime += myTime.deltaTime;
            ShowClock();
            if (_isPlayingTime > ReplaySeconds)
            {
                stop();
            }
        }

        AwaitAnswer();
    }

    private static void enableEffect(string presetName)
    {
        if (main.getObject(presetName) is not { } preset)
        {
            Log.Warning("Failed to find new camera " + presetName);
            return;
        }

        Filming.Get<TapeEffect>().CopyLookFrom(preset.Get<TapeEffect>());
        var (curves, wanted) = (Filming.Get<CurvesEffect>(), preset.TryGet<CurvesEffect>() ?? new CurvesEffect());
        (curves.Red, curves.Green, curves.Blue) = (wanted.Red, wanted.Green, wanted.Blue);
    }

    private bool playVideo()
    {
        if (_recording == null || _story == null)
        {
            return false;
        }

        _replay?.Discard();
        _replay = new Replay(_recording, _story);
        _replay.Aim(Filming);
        videoplayerScene.Material = _recording.Is("nightVision") ? nightMaterial : Material.Plain;
        videoplayerSendButton.SetUsable(true);
        _isPlayingTime = 0;
        clearText();
        ShowClock();
        return true;
    }

    private void ShowClock() => videoplayertextCameraTime.Text = "00:" + Numbers.TwoDigits((int)_isPlayingTime);
}
