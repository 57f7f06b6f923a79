/*
 * Turns a tap into one of three outcomes, tested in order: a purchase offer, a refusal while a
 * recording runs, or a new recording through Record. Record hands the camera's index and a
 * snapshot to the story on its parent, then HoldMonitor locks the controls. The active state of
 * recItems links them: HoldMonitor sets it, and OnTap reads it to turn down a second tap.
 */
namespace Onlooker.Game;

/// <summary>The monitor's REC button, which records the camera in the main view for a few seconds.</summary>
public sealed class recCameraBtn : TapTarget
{
    private static MonitorCamerasController Monitor => main.Get<MonitorCamerasController>("MonitorCameras");

    protected override void OnTap()
    {
        if (main.getObject("MonitorRightMenuRecPadlock") is { IsActive: true } padlock)
        {
            main.playSoundFromResources("Click");
            Monitor.showAddonBuy(padlock);
        }
        else if (Monitor.recItems.IsActive)
        {
            main.playSoundFromResources("ClickInvalido");
        }
        else if (Get<glimboAppButtonInterface>().clickable)
        {
            main.playSoundFromResources("Click");
            if (main.selectedCamera is { } camera)
            {
                Record(camera, camera.Parent!.Get<storyController>());
            }
        }
    }

    private void Record(SceneObject camera, storyController story)
    {
        if (main.Get<VideoplayerController>("Videoplayer").isOpen())
        {
            main.winManager.closeApp("Videoplayer");
        }

        // A missing table fails the pattern just as an empty one does. The refusal returns before
        // HoldMonitor, so the button stays ready for another camera.
        if (story.getStoryData().Table("recordings") is not { Count: > 0 })
        {
            main.playSoundFromResources("ClickInvalido");
            // A name ending in A writes to textContainer and any other to textContainer2; a null
            // container drops the message and leaves only the sound.
            var tileText = camera.Name.EndsWith('A') ? story.textContainer : story.textContainer2;
            tileText?.Get<cameraInfoInterface>().setText(main.getString("monitor", "recordingError"));
            return;
        }

        var filming = camera.Get<storyCameraInterface>();
        story.setRecordedVideo(camera.SiblingIndex, main.getSnapshot(filming.cameraObject!, out _, filming.CameraRenderTextureSmall));
        HoldMonitor();
    }

    /// <summary>Nothing that would change the picture or end the game can be used until the story has stopped the recording.</summary>
    private void HoldMonitor()
    {
        Get<glimboAppButtonInterface>().setPush();
        Monitor.recItems.SetActive(true);
        Monitor.recItems.Descendant("recElement")!.Get<Animator>().Play("recording");
        main.Get<glimboAppButtonInterface>("MonitorRightMenuNight").setUnavailable();
        main.getObject("MonitorRightMenuOkButton")?.Get<okButton>().setDisabled();
        main.getObject("MonitorEndButton")?.Get<MonitorEndGame>().setInactivable();
    }
}
