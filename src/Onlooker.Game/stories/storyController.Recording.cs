/*
 * Records what happens before one camera for about six seconds and turns it into a table that can
 * be replayed. setRecordedVideo attaches a recorder to the camera's player, and to its secondary
 * player if it has one. AdvanceRecording adds up the time and calls stopRecording at the limit.
 * stopRecording detaches the recorders, builds recordedVideo and gives the story its video word,
 * whose id then depends on whether the recording is valid. A recording is under way exactly while
 * recordingObject is not null.
 */
namespace Onlooker.Game;

public sealed partial class storyController
{
    private const float RecordingSeconds = 6;
    private const string StillSeconds = "8";

    private recObject? recordingObject;
    private recObject? recordingObjectSecondary;
    private float recordingObjectTime;
    private string? recordedVideoSceneId;
    private int recordedVideoSceneCam;
    private bool recordedVideoSceneNightVision;
    private JsonTable? recordedVideo;
    /// <summary>
    /// The PNG bytes are what gets saved; the sprite whose name differs only in its first letter is
    /// made from them on demand. Whoever replaces the bytes must null the sprite, or the old
    /// picture is shown.
    /// </summary>
    private byte[]? videoSnapshot;
    private Sprite? VideoSnapshot;

    /// <summary>The story answers recordings, so its cameras keep the history that one begins with.</summary>
    public bool recordable { get; private set; }

    public JsonTable? getRecordedVideo() => recordedVideo;

    /// <summary>
    /// Gives null without a snapshot or when the PNG can't be read; null is not remembered, so the
    /// next call tries again.
    /// </summary>
    public Sprite? getVideoSnapshot() =>
        VideoSnapshot ??= videoSnapshot != null && Texture.FromPng(videoSnapshot) is { } picture
            ? Sprite.From(picture, new Vector2(0.5f))
            : null;

    public bool isInNightMode() => recordedVideoSceneNightVision;

    /// <summary>Starts recording a camera. <paramref name="snap"/> is its picture at this moment, as a PNG.</summary>
    public void setRecordedVideo(int camNumber, byte[] snap)
    {
        (recordingObjectTime, recordedVideoSceneCam, recordedVideoSceneId) = (0, camNumber, getStatus(camNumber));
        (videoSnapshot, VideoSnapshot) = (snap, null);
        // Must be read before the recorders are made, since Record passes it on to them.
        recordedVideoSceneNightVision = main.Get<nightCameraBtn>("MonitorRightMenuNight").nightModeEnabled;
        recordingObject = Record(cameras[camNumber]);
        recordingObjectSecondary = cameras[camNumber].TryGet<SecondaryScriptController>() is { } secondary ? Record(secondary) : null;
        // Asked before the word is removed below, as checkKeyword would otherwise find nothing and
        // the tile would never say "overwriting".
        ShowOnTile(checkKeyword(VideoWord) ? "overwriting" : "recording");
        // The old word has to go, because addKeyword ignores a word that is already known and
        // stopRecording would not write the new one.
        removeKeyword(VideoWord);
        main.Get<synchronizeTextInterface>("camsSelectedCamText").setOriginal(textContainer);
    }

    /// <summary>
    /// Does nothing when no recording is under way, so a second stop is harmless.
    /// </summary>
    public void stopRecording()
    {
        if (recordingObject == null)
        {
            return;
        }

        // Unbound ends the recorder before VideoOf reads its script and validity.
        recordedVideo = VideoOf(Unbound(recordingObject));
        if (recordingObjectSecondary != null)
        {
            recordedVideo["secondaryScript"] = Unbound(recordingObjectSecondary).getScript();
            recordedVideo["secondaryStatus"] = recordingObjectSecondary.getInitStatus();
        }

        // From here on AdvanceRecording and stopRecording see no recording, while the monitor and
        // the diary are still being updated.
        recordingObject = recordingObjectSecondary = null;
        ReleaseMonitor();
        addKeyword(VideoWord);
        // Comes after addKeyword, since it changes the id of the word just written.
        NameVideoWord();
        var thumbnail = main.Require("tmpVideo");
        thumbnail.Get<SpriteRenderer>().Sprite = getVideoSnapshot();
        thumbnail.Get<RecCameraInterface>().move();
    }

    private recObject Record(TemplateScriptController player)
    {
        var recorder = new recObject(player);
        if (recordedVideoSceneNightVision)
        {
            recorder.setNight();
        }

        player.assignRecordingObject(recorder);
        return recorder;
    }

    private static recObject Unbound(recObject recorder)
    {
        recorder.getScriptController().unbindRecordingObject();
        recorder.endRecording();
        return recorder;
    }

    /// <summary>
    /// Stops on the first call that reaches the limit: 5.99 seconds plus a step of 0.02 gives 6.01,
    /// so a recording may run slightly over.
    /// </summary>
    private void AdvanceRecording()
    {
        if (recordingObject != null && (recordingObjectTime += myTime.deltaTime) >= RecordingSeconds)
        {
            ShowOnTile("recordingEnd");
            main.Get<glimboAppButtonInterface>("MonitorRightMenuRec").setNotPush();
            stopRecording();
        }
    }

    private void ShowOnTile(string textId) => textContainer?.Get<cameraInfoInterface>().setText(main.getString("monitor", textId));

    private static void ReleaseMonitor()
    {
        main.Get<glimboAppButtonInterface>("MonitorRightMenuNight").setAvailable();
        main.getObject("MonitorRightMenuOkButton")?.Get<okButton>().setEnabled();
        main.getObject("MonitorEndButton")?.Get<MonitorEndGame>().setActivable();
        Monitor?.recItems.SetActive(false);
    }

    private JsonTable VideoOf(recObject recorder)
    {
        // Nothing happened in front of the camera: the replay shows the set standing still.
        if (recorder.getScript() is [JsonTable only])
        {
            // Only a script of exactly one record gets here; an empty or longer one is kept as
            // recorded.
            only.Remove("actions");
            (only["action"], only["id"], only["time"]) = ("wait", EmptyObject, StillSeconds);
        }

        var video = new JsonTable
        {
            ["script"] = recorder.getScript(),
            ["sceneId"] = recordedVideoSceneId,
            ["sceneCam"] = recordedVideoSceneCam,
            ["isValid"] = recorder.isValid(),
            ["nightVision"] = recordedVideoSceneNightVision,
            ["effectName"] = effectName,
            ["status"] = recorder.getInitStatus(),
            ["hour"] = main.hour,
        };
        // Names and values are paired by position, so InternalVarNames must keep the order of
        // InternalVars; surplus entries on either side are dropped.
        foreach (var (name, value) in TemplateScriptController.InternalVarNames.Zip(recorder.InternalVars))
        {
            video[name] = value;
        }

        return video;
    }

    /// <summary>Conversations tell a recording that proves something from one that does not by its word's id.</summary>
    private void NameVideoWord()
    {
        // A missing recordedVideo counts as one that proves nothing.
        Diary.changeWordId(this, VideoWord, recordedVideo?.Is("isValid") == true ? "videoCorrecto" : "videoIncorrecto");
        Diary.reload();
    }
}
