/*
 * Decides when each help topic is due, and leaves the display to Show in the class's other half.
 * Outside calls report events such as a tapped word or a visit to the kitchen, while OnUpdate runs
 * the kitchen clock and the follow-up of the first search topic. Flags keep a topic from coming
 * twice, and most are set just before Show is called. collectData and setData carry the progress
 * through a saved game.
 */
namespace Onlooker.Game;

/// <summary>
/// The help pop-up. Other parts tell it of the player's first steps, and it explains each topic once, when its moment comes.
/// </summary>
public sealed partial class TutorialController : Component
{
    /// <summary>
    /// The count has to exceed this, so help comes with the third word at the earliest.
    /// </summary>
    private const int WordsBeforeHelp = 2;
    private const float SecondsBeforeKitchenHelp = 80;

    // Topics that are used up.
    private bool circlesShow, contactShow, search1Show, search2Show, wordWrittenMustShow, inKitchenMustShow;

    // Topics that wait for their turn.
    private bool circlesMustShow, contactMustShow, searchWaitToClose;
    private bool search1MustShow = true, search2MustShow = true;

    // What the player has seen and done.
    private bool wordWritten, inKitchen, inKitchenVarFound;
    private int wordWrittenCount, timesInKitchen, timesInKitchenSinceLandlord;
    private float inKitchenVarFoundTime;

    /// <summary>
    /// The variable only has to exist; its value does not matter.
    /// </summary>
    private static bool HasLandladyCalled => main.instance.getVar("empty_landlordFirstTime") != null;

    private static bool IsPlayerOccupied =>
        main.Get<TiredEffectManager>("parpados").activated || main.instance.chatControllerComponent.actives > 0
        || main.instance.phoneControllerComponent.isActive || main.Get<diaryController>("diaryObject").diaryOpen
        || main.Get<newspapperColliderController>("newspapperClick").isOpen;

    public void enableCircle() => circlesMustShow = true;

    public void enableContact() => contactMustShow = true;

    /// <summary>The diary has finished revealing its new marks.</summary>
    public void showCircleContact()
    {
        // Circles go before contacts. When the circles pop-up is closed, hide calls this method
        // again, which then brings up the contacts if they are waiting.
        if (circlesMustShow && !circlesShow)
        {
            circlesShow = true;
            Show("circles", circleTutorialName);
        }
        else if (contactMustShow && !contactShow)
        {
            contactShow = true;
            Show("contacts", contactTutorialName);
        }
    }

    /// <summary>Shows the next of the two topics about searching.</summary>
    public void showSearchFull()
    {
        // Show would refuse an unavailable player too, but only after the flags below had used the
        // topic up. Returning here keeps it for a later call.
        if (!main.instance.playerAvailable())
        {
            return;
        }

        if (search1MustShow && !search1Show)
        {
            // searchWaitToClose makes OnUpdate call this method again once the pop-up is gone, and
            // that call reaches the second topic.
            search1Show = searchWaitToClose = true;
            Show("search", searchTutorialName);
        }
        else if (search2MustShow && !search2Show)
        {
            search2Show = true;
            Show("search2", searchTutorial2Name);
        }
    }

    public void clickedWord() => wordWritten = true;

    /// <summary>
    /// A caption with <paramref name="i"/> tappable words has been shown. A player who lets several pass is told about them.
    /// </summary>
    public void addWords(int i, List<SceneObject> words)
    {
        // Despite its name, wordWrittenMustShow means that this help has been used up. A player
        // who has already tapped a word does not need it.
        if (wordWrittenMustShow || wordWritten || main.instance.getDirection() == "right")
        {
            return;
        }

        wordWrittenCount += i;
        // Captions with 2 words and then 1 bring the count to 2, which is not enough, and then to
        // 3, which shows the help. If that call has an empty list, the count stays and a later
        // caption can trigger it.
        if (wordWrittenCount > WordsBeforeHelp && words.Count > 0)
        {
            wordWrittenMustShow = true;
            Show("words", wordTutorialName);
        }
    }

    public void moveToKitchen()
    {
        timesInKitchen++;
        timesInKitchenSinceLandlord += HasLandladyCalled ? 1 : 0;
        // This must come before inKitchen is set: the first visit clears the flag, because
        // inKitchen is still false, and later visits leave it as it is.
        inKitchenMustShow &= inKitchen;
        inKitchen = true;
    }

    /// <summary>
    /// The keys must match those that setData reads. circlesMustShow, contactMustShow and
    /// searchWaitToClose are not stored.
    /// </summary>
    public JsonTable collectData() => new()
    {
        ["circlesShow"] = circlesShow,
        ["contactShow"] = contactShow,
        ["inKitchenMustShow"] = inKitchenMustShow,
        ["wordWrittenMustShow"] = wordWrittenMustShow,
        ["wordWrittenCount"] = wordWrittenCount,
        ["inKitchen"] = inKitchen,
        ["timesInKitchenSinceLandlord"] = timesInKitchenSinceLandlord,
        ["inKitchenVarFoundTime"] = inKitchenVarFoundTime,
        ["inKitchenVarFound"] = inKitchenVarFound,
        ["timesInKitchen"] = timesInKitchen,
        ["wordWritten"] = wordWritten,
        ["search1MustShow"] = search1MustShow,
        ["search1Show"] = search1Show,
        ["search2MustShow"] = search2MustShow,
        ["search2Show"] = search2Show,
    };

    public void setData(JsonTable saved)
    {
        (circlesShow, contactShow) = (saved.Is("circlesShow"), saved.Is("contactShow"));
        (search1MustShow, search1Show) = (saved.Is("search1MustShow"), saved.Is("search1Show"));
        (search2MustShow, search2Show) = (saved.Is("search2MustShow"), saved.Is("search2Show"));
        (wordWrittenMustShow, wordWritten, wordWrittenCount) =
            (saved.Is("wordWrittenMustShow"), saved.Is("wordWritten"), saved.Int("wordWrittenCount"));
        (inKitchenMustShow, inKitchen, inKitchenVarFound) =
            (saved.Is("inKitchenMustShow"), saved.Is("inKitchen"), saved.Is("inKitchenVarFound"));
        (timesInKitchen, timesInKitchenSinceLandlord) = (saved.Int("timesInKitchen"), saved.Int("timesInKitchenSinceLandlord"));
        inKitchenVarFoundTime = saved.Float("inKitchenVarFoundTime");
    }

    protected override void OnUpdate()
    {
        // While this holds, both the kitchen clock and the second search topic wait.
        if (main.instance.isMoving)
        {
            return;
        }

        if (!inKitchen)
        {
            checkKitchen();
        }

        if (searchWaitToClose && !status())
        {
            // Cleared before the call, so that the follow-up is tried once and not on every frame.
            searchWaitToClose = false;
            showSearchFull();
        }
    }

    /// <summary>A player who has not looked at the room some time after the landlady's first visit is told that there is one.</summary>
    private void checkKitchen()
    {
        // Once the variable has been seen, this stays true, even if the variable is removed later.
        inKitchenVarFound |= HasLandladyCalled;
        if (!inKitchenVarFound || inKitchenMustShow || IsPlayerOccupied)
        {
            return;
        }

        // An occupied player only pauses the clock. With 50 seconds counted before a phone call, a
        // little over 30 more are needed after it.
        inKitchenVarFoundTime += myTime.deltaTime;
        if (inKitchenVarFoundTime > SecondsBeforeKitchenHelp)
        {
            inKitchenMustShow = true;
            Show("kitchen", kitchenTutorialName);
        }
    }
}
