/*
 * Decides what one press of Escape does. escapePressed hides the menu if it is up, and otherwise
 * calls StepBack, which picks a closing action for the desk or the room and runs it. The two
 * pickers only return the action; null means that nothing is open, and then the menu opens. The
 * first check that matches wins, so their order decides what closes first.
 */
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
        else if (!StepBack())
        {
            openMenu();
        }
    }

    /// <summary>Closes the nearest thing that is open in the current view. False if there is none.</summary>
    public static bool StepBack()
    {
        var step = IsAtDesk ? StepBackAtDesk() : StepBackInRoom();
        step?.Invoke();
        return step != null;
    }

    private static Action? StepBackAtDesk()
    {
        if (main.Get<newspapperColliderController>("newspapperClick") is { isOpen: true } newspaper)
        {
            return newspaper.hide;
        }

        if (main.Get<diaryController>("diaryObject") is { diaryOpen: true } diary)
        {
            return diary.hide;
        }

        // The first arm takes both a missing window and a hidden one, so the later arms can rely
        // on a visible window. An opened mail or a selected camera goes before the window itself.
        return main.winManager.getLastOpen() switch
        {
            var window when window?.isVisible() != true => null,
            EmailController mail when main.IsShown("emailOpen") => mail.showIncoming,
            MonitorCamerasController when main.selectedCamera != null =>
                main.Get<selectedCameraInterfaceClose>("camsSelectedCamClose").close,
            var window => () => main.winManager.closeApp(window!.type),
        };
    }

    private static Action? StepBackInRoom()
    {
        if (main.IsShown("doorFeedback"))
        {
            return main.Get<doorPopupButton>("doorFeedbackClose").close;
        }

        if (main.IsShown("workFeedback"))
        {
            return main.Get<workButtonInterface>("workFeedbackClose").close;
        }

        if (main.IsShown("prizeHolderPopup") && main.instance.preEnding)
        {
            // An empty action rather than null, so StepBack reports true and the menu stays shut.
            return () => { }; // the ending waits for the gift's own button
        }

        if (main.IsShown("prizeHolderPopup") && main.IsShown("prizeHolderPopupCloseInfo"))
        {
            return main.Get<prizeButtonInterface>("prizeHolderPopupCloseInfo").click;
        }

        // prizeHolderPopup counts here only when its close button is not shown.
        return PlainPopUps.Any(main.IsShown) ? main.Get<popUpBlockUI>("popUpBlock").ClosePlainPopUp : null;
    }
}
