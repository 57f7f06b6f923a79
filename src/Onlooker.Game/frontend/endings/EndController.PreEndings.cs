namespace Onlooker.Game;

// The pre-endings: what happens in the flat between the decision that a play is over and its slideshow. All wait in real time.
public sealed partial class EndController
{
    private const float FallingAsleepSeconds = 6;

    private static SceneObject ViewSwitch => main.Require("moveController");

    private static newspapperColliderController Newspaper => main.Get<newspapperColliderController>("newspapperClick");

    private static bool IsAtDesk => main.instance.getDirection() == "left";

    public void setPreEnd(string end)
    {
        (main.instance.preEnding, preEnd) = (true, end);
        moveScreen.HideExitButton(true);
        StopRoutines();
        StartRoutine(end switch
        {
            "evaluationPreFbi" or "evaluationPostFbi" => updateCameras(),
            "failuresPreFbi" or "failuresPostFbi" => updateFailures(),
            "uninstallPostFbi" => updateFbi(),
            "finalBueno" => SendMailman("misc2_finale2~", "endings_carteroBueno~", "mailmanEndingGood").Concat(FallAsleep()),
            "finalRegular" => SendMailman("misc2_finale3~", "endings_carteroRegular~", "mailmanEndingRegular"),
            "finalMalo" => SendMailman("misc2_finale4~", "endings_cartero3~", "mailmanEnding"),
            _ => [],
        });
    }

    /// <summary>Too few cameras: the club's notice comes after the morning's summary and newspaper.</summary>
    private static IEnumerable<Wait> updateCameras()
    {
        yield return Wait.Until(() => Curtain.getAlphaState() >= 1);
        yield return Wait.Until(() => Curtain.getAlphaState() <= 0);
        main.instance.mainEndEvents();

        // The paper has just been opened. Whether it is open, rather than whether it slides: on a slow machine a slide is over
        // within one frame, and a tap at once may close the paper before the next frame could see it open.
        yield return Wait.Until(() => !Newspaper.isOpen);
        ViewSwitch.Get<moveScreen>().userEnabled = false;
        yield return ClubNotice.InScene.Announce("endings_banEvaluacion~", onlyHide: false);
    }

    /// <summary>
    /// Too many lost cameras. This can come while the player is away, and with the clock frozen nothing else brings them back. A
    /// summary that is up or closing puts the absence's curtain back up as it goes, so the player is brought back after it.
    /// </summary>
    private static IEnumerable<Wait> updateFailures()
    {
        yield return Wait.Until(() => !main.IsShown("Summary"));
        if (main.instance.isUIDoingThings())
        {
            Curtain.toWhite();
            main.instance.mouse.SetActive(true);
        }

        yield return Wait.Until(TurnToDesk);
        closeAll();
        main.playSound("popUpFinalSonido");
        ViewSwitch.Get<moveScreen>().userEnabled = false;
        yield return ClubNotice.InScene.Announce("endings_banFallos~", onlyHide: false);
    }

    private static IEnumerable<Wait> updateFbi()
    {
        var uninstall = main.instance.uninstallControllerComponent;
        yield return Wait.Until(TurnToDesk);
        closeAll();
        uninstall.startUninstall();
        yield return Wait.Until(() => uninstall.uninstallCompleted);

        ClockInterface.notShowClock = false;
        uninstall.Object.X = 5000;
        main.instance.worksControllerComponent.removeWorks();
        main.instance.mouse.SetActive(true);
        ClubNotice.InScene.ShowFederalSeal();
        yield return ClubNotice.InScene.Announce("endings_fbi~", onlyHide: true);

        Log.Info("Añado FBI");
        uninstall.isActive = false;
        uninstall.hide();
        yield return CallToDoor("FbiFin", "endFBI");
        ViewSwitch.SetActive(false);
    }

    /// <summary>The last day. The mailman's talk ends the play, or in the good ending hands over a gift.</summary>
    private static IEnumerable<Wait> SendMailman(string closingText, string notice, string conversation)
    {
        yield return Wait.Until(() => !main.instance.endingDay && Curtain.getAlphaState() <= 0 && TurnToDesk());
        main.Get<TextController>("endingText2").setText(closingText, null);
        closeAll();
        yield return ClubNotice.InScene.Announce(notice, onlyHide: true);
        yield return CallToDoor("Cartero", conversation);
        ViewSwitch.SetActive(false);
    }

    private static IEnumerable<Wait> FallAsleep()
    {
        yield return Wait.Until(() => main.IsShown("prizeHolderPopup"));
        yield return Wait.Until(() => !main.IsShown("prizeHolderPopup"));

        main.instance.mouse.SetActive(false);
        var eyelids = main.Require("parpados");
        eyelids.Get<headTired>().sleep = false;
        eyelids.Get<headTired>().Enabled = eyelids.Get<eyelidsTired>().Enabled = eyelids.Get<blurTired>().Enabled = true;
        eyelids.Get<TiredEffectManager>().stopped = false;
        eyelids.Get<TiredEffectManager>().forceSetTired("veryHigh");
        yield return Wait.RealSeconds(FallingAsleepSeconds);
        main.instance.endGame("finalBueno");
    }

    /// <summary>Says whether the player is at the desk, and turns them there unless a job's result is still to be read.</summary>
    private static bool TurnToDesk()
    {
        if (!IsAtDesk && !main.IsShown("workFeedback"))
        {
            main.instance.moveBackground("left");
        }

        return IsAtDesk && !main.instance.isMoving;
    }

    /// <summary>Has a last visitor knock, and waits until the player has turned to the door.</summary>
    private static Wait CallToDoor(string picture, string conversation)
    {
        var story = main.instance.GenericStory;
        var knock = new JsonTable
        {
            ["type"] = "knockDoor",
            ["image"] = picture,
            ["forceAfterEnding"] = true,
            ["endless"] = true,
            ["conversation"] = story.getStoryData().Table("chats")?.Table(conversation),
        };
        main.instance.events.processEvents([knock], story, force: true);

        // A dropping that this ending took over may have taken the view from the player; the visitor needs it back.
        main.status = "playing";
        ViewSwitch.Get<moveScreen>().userEnabled = true;
        ViewSwitch.SetActive(true);
        return Wait.Until(() => !IsAtDesk);
    }

    private static void closeAll()
    {
        main.Get<diaryController>("diaryObject").hide();
        ViewSwitch.SetActive(false);
        main.instance.events.emptyQueue();
        main.instance.doorControllerComponent.stop();
        main.Get<phoneInterface>("phoneObjectManager").stop();
        main.Get<desktopNotificationInterface>("desktopNotification").hideAllNotification();
        main.Get<TiredEffectManager>("parpados").stop();
        main.winManager.closeApps();
        Newspaper.hide();
    }
}
