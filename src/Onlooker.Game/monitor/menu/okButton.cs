/*
 * Sells one camera in two steps. A tap only opens the monitor's offer and hands it acceptBuy as
 * the callback; acceptBuy then checks stock and money, pays, and adds the story. Both steps report
 * through showMessage, which shares the monitor's feedback pop-up.
 */
namespace Onlooker.Game;

/// <summary>Buys the next camera of the path. Its story then waits for the next morning.</summary>
public sealed class okButton : TapTarget
{
    public required Sprite enabledSpr, disabledSpr;
    public required MonitorCamerasController Monitor;

    private static bool IsSoldOut => StoriesSort.getAvailableStoriesNumber() == 0;

    public void setEnabled() => Allow(true);

    public void setDisabled() => Allow(false);

    public void Allow(bool allowed)
    {
        Get<Collider>().Enabled = allowed;
        ButtonLook.Show(Object, allowed ? enabledSpr : disabledSpr, allowed);
    }

    public void acceptBuy()
    {
        // The tap does not look at money, so this is where a poor player is stopped. Sold out
        // takes precedence when both apply.
        if (IsSoldOut || main.money < MonitorCamerasController.CameraPrice)
        {
            showMessage(IsSoldOut ? "buyMaxLimit" : "buyNotMoney");
        }
        else if (StoriesSort.getStories(1) is { } bought)
        {
            Monitor.camsSelectedCam.close();
            Monitor.camsSecondarySelectedCam.close();
            MonitorCamerasController.Pay("misc2_bankNewCamera~", MonitorCamerasController.CameraPrice);
            main.instance.addStoryTmp(bought);
            // The story must be added first, because it is looked up here by the first element of
            // what was bought.
            main.instance.getStory(bought[0])!.setInWait(true);
            showMessage("camerasBuyFeedback");
        }
    }

    protected override void OnTap()
    {
        main.playSoundFromResources("Click");
        if (IsSoldOut)
        {
            showMessage("buyMaxLimit");
        }
        else
        {
            Monitor.OfferCamera(main.instance.firstCameraBought ? "misc2_confirmCamera~" : "misc3_newcamera~", acceptBuy);
        }
    }

    private void showMessage(string id)
    {
        Monitor.MonitorLeftMenuPopup.SetActive(false);
        Monitor.camsRecordingsBuyCamerasFeedback.Text = main.getString("monitor", id);
        Monitor.camsRecordingsBuyCamerasPopup.SetActive(true);
        main.playSoundFromResources("alpha/Choose Dragon 5", 0.7f);
    }
}
