/*
 * Opens and closes the pause menu, holding the time scale at 0 and replacing the room's ambience
 * while it is up. The menu object's X tells its state: 0 is on screen, and hideMenu parks it
 * elsewhere. HandleEscape reads that to hide, show or step back. Opening sets ignoreSpeed, so
 * checkSpeed leaves the scale at 0; hiding clears it.
 */
namespace Onlooker.Game;

// The pause menu, and Escape's way back through whatever is open.
public sealed partial class main
{
    /// <summary>
    /// Must not be 0, since HandleEscape takes an X of 0 for an open menu.
    /// </summary>
    private const float MenuParkedAt = 5000;
    /// <summary>
    /// A room volume of 0.5 gives the copy behind the menu a maximum of 0.3.
    /// </summary>
    private const float MenuAmbienceShare = 0.6f;
    private const float MenuAmbienceDelay = 0.5f;
    private const string FastFoodTutorial = "fridgeOrderFoodFastfoodTutorial";

    public static readonly string[] Popups =
    [
        "fridgeOrderFoodFastfood", FastFoodTutorial, "fridgeOrderFoodMarket", "workInfo", "workFeedback", "bedOptions", "doorFeedback",
        "itemInfoPopup", "prizeHolderPopup",
    ];

    /// <summary>
    /// Each name also stands for a second object, "menu" plus the name, which plays behind the
    /// menu.
    /// </summary>
    private static readonly string[] Ambiences = ["fondo1Sound", "fondo2Sound"];

    public bool menuOpen { get; private set; }

    /// <summary>Opens the pause menu, unless game time is held for another reason.</summary>
    public void showMenu()
    {
        if (!pauseClockGO.isActive())
        {
            forceShowMenu();
        }
    }

    public void forceShowMenu()
    {
        if (getObject("menu") is not { } menu)
        {
            return;
        }

        applyChanges();
        // Has to follow applyChanges, which sets menuOpen to false.
        menuOpen = true;
        menu.Get<MenuController>().showMainMenu();
        getObject("menuMainSave")?.SetActive(IsGameScene && !Settings.HideSaveButton && MaySaveManually);
        getObject("menuMainSaved")?.SetActive(false);
        MuffleRoom();
    }

    public void hideMenu()
    {
        // When the MenuController answers false, nothing is undone: the menu stays in place and
        // time stays stopped.
        if (getObject("menu") is not { } menu || !menu.Get<MenuController>().hideMenu())
        {
            return;
        }

        // The time scale isn't restored here; it stays at 0 until it is next set, during play by
        // checkSpeed.
        menuOpen = ignoreSpeed = false;
        menu.MoveTo(MenuParkedAt, MenuParkedAt);
        foreach (var ambience in Ambiences)
        {
            getObject("menu" + ambience)?.Get<AudioController>().addModify("fullDownPause");
            Get<AudioController>(ambience).UnPause();
        }

        Get<AudioController>("music").UnPause();
    }

    /// <summary>Keeps the menu on screen, with game time stopped.</summary>
    public void applyChanges()
    {
        (ignoreSpeed, menuOpen, TimeScale) = (true, false, 0);
        Require("menu").MoveTo(0, 0);
    }

    public void hidePopUps()
    {
        // Looked up by path, because both popups have an order button of the same name.
        getObject("fridgeOrderFoodMarket/fridgeOrderFoodOrderButton")?.Get<orderButton>().setDisabled();
        getObject("fridgeOrderFoodFastfood/fridgeOrderFoodOrderButton")?.Get<orderButton>().setDisabled();
        foreach (var popUp in Popups)
        {
            getObject(popUp)?.SetActive(false);
        }
    }

    /// <summary>Toggles the pause menu; in a scene without one, closes the nearest thing that is open.</summary>
    public void HandleEscape()
    {
        switch (getObject("menu"))
        {
            // Tested before the general case, which would otherwise match an open menu too.
            case { X: 0 }: hideMenu(); break;
            case not null: showMenu(); break;
            case null: ShortcutsController.StepBack(); break;
        }
    }

    /// <summary>The room's sounds give way to a quieter copy that plays behind the menu.</summary>
    private static void MuffleRoom()
    {
        // Leaves before anything is paused, so the room and the music play on. Only the first
        // ambience's copy is tested here; a missing second one makes Get throw in the loop.
        if (getObject("menufondo1Sound") == null)
        {
            Log.Error("Not found audio controller");
            return;
        }

        foreach (var ambience in Ambiences)
        {
            var (room, behindMenu) = (Get<AudioController>(ambience), Get<AudioController>("menu" + ambience));
            behindMenu.maxVolume = room.getVolume() * MenuAmbienceShare;
            behindMenu.delayTime = MenuAmbienceDelay;
            room.Pause();
            behindMenu.addModify("up");
            behindMenu.Get<SoundSource>().Play();
        }

        Get<AudioController>("music").Pause();
    }
}
