namespace Onlooker.Game;

// Cameras are confirmed in the pop-up on the left, add-ons in the one on the right. Only one of the two is ever open.
public sealed partial class MonitorCamerasController
{
    private const int AddonPrice = 20;

    public required SceneObject MonitorLeftMenuPopup, MonitorRightMenuPopup;
    public required TextRenderer MonitorLeftMenuPopupText, MonitorLeftMenuPopupError, MonitorLeftMenuPopupPrice, MonitorRightMenuPopupText;
    public required buyItemButtonInterface MonitorLeftMenuPopupOkButton, MonitorRightMenuPopupOkButton;

    /// <summary>An add-on is bought exactly when its padlock is switched off.</summary>
    public required SceneObject MonitorRightMenuRecPadlock, MonitorRightMenuNightPadlock;

    /// <summary>The offer of a second camera, on the main view.</summary>
    public required SceneObject lockCamBuy;

    private SceneObject? _itemToBuy;
    private Action? _buyCallback;

    public static float CameraPrice => main.genericConfig["cameraPrice"].ToFloat();

    public static void Pay(string concept, float price) => main.Get<BankController>("Bank").addMoneyMovement(
        new JsonTable { ["concept"] = concept, ["date"] = main.day, ["quantity"] = -price });

    /// <summary>Asks whether to buy a camera, or says why the player cannot have one.</summary>
    public void OfferCamera(string question, Action purchase)
    {
        var error = main.totalCameras >= main.instance.userMaxCams ? "misc2_fullMatrix~" : main.money < CameraPrice ? "misc2_noMoney~" : "";
        showBuyCam(question, error == "", purchase, error);
    }

    public void showAddonBuy(SceneObject padlock)
    {
        (_itemToBuy, _buyCallback) = (padlock, null);
        camsRecordingsBuyCamerasPopup.SetActive(false);
        MonitorLeftMenuPopup.SetActive(false);
        MonitorRightMenuPopup.SetActive(true);
        var isRecorder = padlock == MonitorRightMenuRecPadlock;
        var isForSale = isRecorder || levelController.level > 1 || main.genericConfig.Is("nightVisionAvailable");
        MonitorRightMenuPopupText.Text = main.getString(
            !isForSale ? "misc2_nightNoLevel~" : isRecorder ? "monitor_videoMode~" : "monitor_nightMode~");
        MonitorRightMenuPopupOkButton.Object.SetActive(isForSale);
        MonitorRightMenuPopupOkButton.Allow(main.money >= AddonPrice);
    }

    public void cancelBuyItem()
    {
        MonitorRightMenuPopup.SetActive(false);
        MonitorLeftMenuPopup.SetActive(false);
    }

    /// <summary>Confirms whichever pop-up is open. The money is counted again, since time has gone on behind it.</summary>
    public void buyItem()
    {
        cancelBuyItem();
        if (_itemToBuy != null)
        {
            if (main.money < AddonPrice)
            {
                MonitorRightMenuPopup.SetActive(true);
                MonitorRightMenuPopupOkButton.Allow(false);
            }
            else
            {
                Unlock(_itemToBuy);
            }
        }
        else if (main.money >= CameraPrice)
        {
            executeBuyCallback();
        }

        (_itemToBuy, _buyCallback) = (null, null);
    }

    private void showBuyCam(string textId, bool available, Action callback, string errorId)
    {
        (_itemToBuy, _buyCallback) = (null, callback);
        showBuy();
        MonitorLeftMenuPopup.SetActive(true);
        MonitorLeftMenuPopupText.Text = available ? main.getString(textId) : "";
        MonitorLeftMenuPopupError.Text = main.getString(errorId);
        MonitorLeftMenuPopupPrice.Text = main.getString("misc2", "unlockSecondaryCagePrice");
        MonitorLeftMenuPopupOkButton.Allow(available);
    }

    private void executeBuyCallback() => _buyCallback?.Invoke();

    private void Unlock(SceneObject padlock)
    {
        Pay(padlock == MonitorRightMenuRecPadlock ? "misc2_cameraImprovementRec~" : "misc2_cameraImprovementNight~", AddonPrice);
        main.instance.setVar("empty_" + padlock.Name, 1);
        padlock.SetActive(false);
        padlock.Parent!.Get<glimboAppButtonInterface>().updateState();
    }
}
