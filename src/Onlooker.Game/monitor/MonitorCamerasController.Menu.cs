namespace Onlooker.Game;

// The menu on the right has three pages: the tools, buying, and leaving.
public sealed partial class MonitorCamerasController
{
    /// <summary>The buy button lights up from this much money, whatever the configured price.</summary>
    private const int AdvertisedPrice = 50;

    public required SceneObject MonitorRightMenuOptions, MonitorRightMenuBuy, MonitorRightMenuEnd;
    public required List<MonitorButtonInterface> tabs;
    public required glimboAppButtonInterface MonitorRightMenuRec, MonitorRightMenuNight;
    public required locationText camsRecordingsBuyCamerasTextAsk;
    public required TextRenderer camsRecordingsBuyCamerasTotalCamerasTotal;
    public required okButton MonitorRightMenuOkButton;
    public required MonitorEndCheckbox MonitorEndCheckbox;

    /// <summary>The notice that covers the page after a purchase, and its text.</summary>
    public required SceneObject camsRecordingsBuyCamerasPopup;
    public required TextRenderer camsRecordingsBuyCamerasFeedback;

    public void showOptions() => ShowPage("options");

    public void showBuy()
    {
        ShowPage("buy");
        showBuyInterface();
    }

    public void showEnd()
    {
        ShowPage("end");
        MonitorEndCheckbox.setInactive();
    }

    public void showBuyInterface()
    {
        camsRecordingsBuyCamerasPopup.SetActive(false);
        MonitorLeftMenuPopup.SetActive(false);
        camsRecordingsBuyCamerasTotalCamerasTotal.Text = $"{main.totalCameras}/{levelController.CameraLimit(main.instance.userLevel)}";
        updateBuyButtonState();
    }

    public void updateBuyButtonState()
    {
        var canAfford = main.money >= AdvertisedPrice;
        camsRecordingsBuyCamerasTextAsk.setText(canAfford ? "misc2_buyCameras~" : "misc2_buyCamerasNoMoney~");
        MonitorRightMenuOkButton.Allow(canAfford && !IsRecording);
    }

    /// <summary>Offers or withdraws the recorder and night vision, which act on the camera in the main view.</summary>
    public void OfferTools(bool offered)
    {
        MonitorRightMenuRec.Offer(offered);
        MonitorRightMenuNight.Offer(offered);
    }

    private void ShowPage(string type)
    {
        MonitorRightMenuPopup.SetActive(false);
        MonitorRightMenuOptions.SetActive(type == "options");
        MonitorRightMenuBuy.SetActive(type == "buy");
        MonitorRightMenuEnd.SetActive(type == "end");
        tabs.ForEach(tab => tab.ShowAsCurrent(tab.type == type));
    }
}
