/*
 * Routes key presses to whatever may receive them. OnUpdate chooses one of three ways: a help card
 * takes the keys unless the menu is open, HandleKey takes them when no conversation runs and the
 * keyboard is not locked, and during a conversation just Space gets through. HandleKey acts on one
 * key a frame, and Space, Tab and Return then depend on whether the player is at the desk.
 */
namespace Onlooker.Game;

/// <summary>The keyboard: Escape steps back, Tab cycles the windows, Return confirms, Space skips a line and F10 opens the menu.</summary>
public sealed partial class ShortcutsController : Component
{
    public static ShortcutsController? Instance { get => field.OrNull(); private set; }

    private static bool IsAtDesk => main.instance.getDirection() == moveScreen.CameraOnLeftScreen;

    private static ChatController Chat => main.Get<ChatController>("Chat");

    private static PhoneController Phone => main.Get<PhoneController>("Phone");

    private static DoorConversationController Doorstep => main.Get<DoorConversationController>("doorConversation");

    private static bool IsConversationRunning => Chat.actives > 0 || Phone.conversationActive || Doorstep.conversationActive;

    /// <summary>
    /// Locked while endingGame stands at X 0 and Y 0, or while the collider of emailReplyBlock is
    /// running. If emailReplyBlock does not exist, it locks nothing.
    /// </summary>
    private static bool IsKeyboardLocked =>
        main.Require("endingGame") is { X: 0, Y: 0 } || main.getObject("emailReplyBlock")?.Get<BoxCollider>() is { IsRunning: true };

    public static void spacePressed()
    {
        if (!IsAtDesk)
        {
            if (Doorstep.conversationActive)
            {
                Doorstep.skipText();
            }

            return;
        }

        // One press can skip text in both the chat and the phone, as neither check excludes the
        // other.
        Chat.getCurrenChat()?.skipText();
        if (Phone.isActive)
        {
            Phone.skipText();
        }
    }

    public static void tabPressed()
    {
        if (IsAtDesk)
        {
            main.winManager.nextApp();
        }
    }

    public static void enterPressed()
    {
        if (IsAtDesk)
        {
            main.Get<BrowserController>("Browser").enterPressed();
        }
        else
        {
            ConfirmPopUp();
        }
    }

    public static void openMenu() => main.instance.showMenu();

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        if (!Input.WasAnyPressed)
        {
            return;
        }

        // With the menu open the help card gets no keys, so that Escape can go on to HandleKey and
        // close the menu.
        if (main.instance.tutorialComponent.status() && !main.instance.menuOpen)
        {
            HandleKeyOverHelp();
        }
        else if (!IsConversationRunning && !IsKeyboardLocked)
        {
            HandleKey();
        }
        else if (IsConversationRunning && Input.WasPressed(Key.Space))
        {
            // Reached even with the keyboard locked, since this branch does not ask about the
            // lock.
            spacePressed();
        }
    }

    /// <summary>No key reaches what lies behind a help card.</summary>
    private static void HandleKeyOverHelp()
    {
        if (Input.WasPressed(Key.Escape) || Input.WasPressed(Key.Return))
        {
            main.instance.tutorialComponent.hide();
        }
    }

    private static void HandleKey()
    {
        // Tested before menuOpen, because Escape must still work while the menu is up.
        if (Input.WasPressed(Key.Escape))
        {
            escapePressed();
        }
        else if (main.instance.menuOpen)
        {
            // Nothing may be searched, ordered or slept on from behind the menu.
        }
        else if (Input.WasPressed(Key.Tab))
        {
            tabPressed();
        }
        else if (Input.WasPressed(Key.Return))
        {
            enterPressed();
        }
        else if (Input.WasPressed(Key.Space))
        {
            spacePressed();
        }
        else if (Input.WasPressed(Key.F10))
        {
            openMenu();
        }
    }

    private static void ConfirmPopUp()
    {
        // Find gives the first panel shown, or null, which leads on to the next check. The panel's
        // name then picks its own button, such as
        // fridgeOrderFoodMarket/fridgeOrderFoodOrderButton.
        if (Array.Find(["fridgeOrderFoodFastfood", "fridgeOrderFoodMarket"], main.IsShown) is { } panel)
        {
            main.Get<orderButton>(panel + "/fridgeOrderFoodOrderButton").click();
        }
        else if (main.IsShown("bedOptions"))
        {
            main.Get<bedControllerInterface>("bedOptionStartSleep").sleep();
        }
        else if (main.IsShown("workInfo") && main.IsShown("workInfoAccept"))
        {
            main.Get<workButtonInterface>("workInfoAccept").click();
        }
        else if (main.IsShown("workFeedback"))
        {
            main.Get<workButtonInterface>("workFeedbackClose").close();
        }
    }
}
