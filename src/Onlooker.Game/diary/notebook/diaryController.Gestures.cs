/*
 * Turns swipes, the wheel and taps into opening or closing the notebook. Swipes must begin in the
 * right area, and then share PullUp and PushDown with the wheel, which hold the rules on when a
 * gesture counts. Taps go through HandleTapUp and can only close. OnStart subscribes the swipe
 * handlers, while OnUpdate polls the wheel and the taps.
 */
namespace Onlooker.Game;

public sealed partial class diaryController
{
    /// <summary>Where a swipe must begin to open the notebook, and to close it.</summary>
    public required Collider OpenArea, CloseArea;

    /// <summary>While somebody is talking to the player, the conversation decides when the notebook opens.</summary>
    internal static bool IsInConversation => IsChatting || main.Get<PhoneController>("Phone").isActive;

    private static bool IsChatting => main.Get<ChatController>("Chat").actives > 0;

    private static newspapperColliderController Newspaper => main.Get<newspapperColliderController>("newspapperClick");

    /// <summary>
    /// These hold back both directions. A phone call is not among them, so it stops PullUp through
    /// IsInConversation but leaves PushDown free.
    /// </summary>
    private static bool AreGesturesHeld =>
        main.Get<EmailController>("Email").replyMission.IsActive
        || main.getObject("tutorialController") is { X: 0 }
        || main.Get<safetyNetController>("safetyNet").status() == "enabled"
        || IsChatting;

    public bool IsSwipeStartedAtDiary() => SwipeBeganIn(diaryOpen ? CloseArea : OpenArea);

    /// <summary>
    /// Takes off the handlers that ListenToSwipes added, or a detector that outlives the notebook
    /// would go on calling it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (SwipeDetector.Instance is { } swipes)
        {
            swipes.OnSwippedUp -= OnSwipeUp;
            swipes.OnSwippedDown -= OnSwipeDown;
        }
    }

    /// <summary>
    /// The finger's starting point is in screen coordinates and is converted to world ones before
    /// the test. Without a detector or a main camera the answer is false.
    /// </summary>
    private static bool SwipeBeganIn(Collider area) =>
        SwipeDetector.Instance is { } swipes && Camera.Main is { } camera
            && area.Contains(camera.ScreenToWorld(swipes.FingerDown).AsVector2());

    private void ListenToSwipes()
    {
        if (SwipeDetector.Instance is { } swipes)
        {
            swipes.OnSwippedUp += OnSwipeUp;
            swipes.OnSwippedDown += OnSwipeDown;
        }
    }

    private void OnSwipeUp()
    {
        if (SwipeBeganIn(OpenArea))
        {
            PullUp();
        }
    }

    private void OnSwipeDown()
    {
        if (SwipeBeganIn(CloseArea))
        {
            PushDown();
        }
    }

    /// <summary>A wheel has no starting place, so it works wherever the pointer is, except over a page that it scrolls.</summary>
    private void ReadWheel()
    {
        if (Input.Wheel == 0 || main.getObject("menu") is { X: 0 }
            || !main.instance.playerAvailable() || main.instance.preEnding || main.endingGame)
        {
            return;
        }

        if (Input.Wheel < 0)
        {
            PushDown();
        }
        else if (ScrollRect.UnderPointer == null)
        {
            PullUp();
        }
    }

    private void PullUp()
    {
        var isAway = main.instance.getDirection() == "right" || main.getObject("firstdayContainer") is { IsActive: true };
        // A closing slide can be turned back by a new pull, unless marks are still waiting on the
        // page, since the slide stands still while they are revealed.
        var isBusy = diaryOpen || (Waiting.Count > 0 && _slide != Slide.None);
        if (!isAway && !isBusy && !AreGesturesHeld && !IsInConversation && !Newspaper.isOpen)
        {
            main.Get<diaryCollider>("diary").OpenByHand();
        }
    }

    private void PushDown()
    {
        // An open notebook stays up until each waiting mark on its page has appeared.
        if (AreGesturesHeld || (diaryOpen && Waiting.Count > 0) || !Catcher.IsActive)
        {
            return;
        }

        if (Newspaper.isOpen)
        {
            Newspaper.hide();
        }

        // Does nothing when only the newspaper was open, as hide returns at once if the notebook
        // is closed.
        hide();
    }

    private void HandleTapUp()
    {
        // With the clock stopped, a tap closes the open question at most, and the notebook stays
        // as it is.
        if (Time.Scale <= 0)
        {
            closeOpenQuestion();
            return;
        }

        if (IsChatting || main.getObject("emailReply/emailReplyCancel") is { IsActive: true })
        {
            return;
        }

        if (MayCloseOnTap() && IsOutside(InputHelper.GetHittedObj()))
        {
            hide();
        }

        // Cleared only after MayCloseOnTap has read them, so each flag spares the notebook one
        // tap. The early returns above leave them set for a later tap.
        BrowserController.recentlySearch = false;
        EmailController.recentlyClick = false;
    }

    private bool MayCloseOnTap()
    {
        var searchJustFailed = BrowserController.recentlySearch
            && main.getObject("searchButtonTermNoResults") is { IsActive: true }
            && main.winManager.getForegroundAppName() == "Browser";
        return diaryOpen && !IsOpening && Catcher.IsActive && !SelectorPanel.IsActive
            && !EmailController.recentlyClick && !searchJustFailed;
    }

    /// <summary>
    /// A tap that hits nothing counts as outside, and so does one on an application without
    /// dontCloseDiary. Any other object hit keeps the notebook open.
    /// </summary>
    private static bool IsOutside(SceneObject? tapped) => tapped == null || (tapped.Has<AppController>() && !tapped.Has<dontCloseDiary>());
}
