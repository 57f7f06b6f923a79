namespace Onlooker.Game;

// Escape closes the nearest thing that is open, and opens the menu when nothing is.
public sealed partial class ShortcutsController
{
    private static readonly string[] PlainPopUps =
        ["fridgeOrderFoodFastfood", "fridgeOrderFoodMarket", "workInfo", "bedOptions", "itemInfoPopup", "prizeHolderPopup"];

    public static void escapePressed()
    {
        if (main.Require("menu").X == 0)
        {
            main.instance.hideMenu();
        }
        else if (IsAtDesk)
        {
            StepBackAtDesk();
        }
        else
        {
            StepBackInRoom();
        }
    }

    private static void StepBackAtDesk()
    {
        var newspaper = main.Get<newspapperColliderController>("newspapperClick");
        var diary = main.Get<diaryController>("diaryObject");
        if (newspaper.isOpen)
        {
            newspaper.hide();
        }
        else if (diary.diaryOpen)
        {
            diary.hide();
        }
        else if (main.winManager.getLastOpen() is { } window && window.isVisible())
        {
            StepBackIn(window);
        }
        else
        {
            openMenu();
        }
    }

    private static void StepBackIn(AppController window)
    {
        if (window is EmailController mail && main.IsShown("emailOpen"))
        {
            mail.showIncoming();
        }
        else if (window is MonitorCamerasController && main.selectedCamera != null)
        {
            main.Get<selectedCameraInterfaceClose>("camsSelectedCamClose").close();
        }
        else
        {
            main.winManager.closeApp(window.type);
        }
    }

    private static void StepBackInRoom()
    {
        if (main.IsShown("doorFeedback"))
        {
            main.Get<doorPopupButton>("doorFeedbackClose").close();
        }
        else if (main.IsShown("workFeedback"))
        {
            main.Get<workButtonInterface>("workFeedbackClose").close();
        }
        else if (main.IsShown("prizeHolderPopup") && main.instance.preEnding)
        {
            // This gift is part of an ending, which must be seen through.
        }
        else if (main.IsShown("prizeHolderPopup") && main.IsShown("prizeHolderPopupCloseInfo"))
        {
            main.Get<prizeButtonInterface>("prizeHolderPopupCloseInfo").click();
        }
        else if (PlainPopUps.Any(main.IsShown))
        {
            main.Get<popUpBlockUI>("popUpBlock").ClosePlainPopUp();
        }
        else
        {
            openMenu();
        }
    }
}
