namespace Onlooker.Game;

/// <summary>Offers the second camera of the story in the main view. It is live as soon as it is bought.</summary>
public sealed class buySecondaryCameraInterface : TapTarget
{
    private const int HighestLimit = 25;

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    protected override void OnTap()
    {
        main.playSound("clickSound");
        if (main.genericConfig.Is("maxCameras"))
        {
            main.instance.userMaxCams = HighestLimit;
        }

        var story = Monitor.camsSelectedCam.getStoryController()!;
        Monitor.OfferCamera("misc2_unlockSecondaryCage~", () => buyCallbakc(story));
    }

    private static void buyCallbakc(storyController story)
    {
        Monitor.camsSelectedCam.close();
        story.secondaryCamBought = story.recentlySecondaryCamBought = true;
        main.totalCameras++;
        main.instance.reorderCams();
        main.instance.setVar("empty_multivisionEnabled", 1);
        MonitorCamerasController.Pay("misc2_bankNewCamera~", MonitorCamerasController.CameraPrice);
    }
}
