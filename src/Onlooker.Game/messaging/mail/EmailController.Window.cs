/*
 * Switches the mail window between its views and moves it out of the diary's way. The three
 * folders go through ShowFolder, which brings up the list view and draws the mails. While
 * openQueue has the window foregrounded and it is open, OnUpdate sets its position by the state of
 * the diary and feeds drags to the list; background stops that and puts the window back in place.
 */
namespace Onlooker.Game;

// The window's views, and its place on the screen.
public sealed partial class EmailController
{
    public required SceneObject listRef;
    public required SceneObject openRef;
    public required SceneObject removeRef;
    public required SceneObject replyRef;
    public required SceneObject TopScreenDisabler;
    public Vector3 OriginalPos;

    /// <summary>Where the window stands while the diary is open, so that more of a mail shows above it.</summary>
    public Vector3 TopScreenPos;

    private bool Foregrounded;

    private static diaryController Diary => main.Get<diaryController>("diaryObject");

    public void showIncoming()
    {
        emailListOffset = 0;
        ShowFolder(receivedMails);
        // Repaints the badge. The count is read after ShowFolder, which may have expired unread
        // mails and lowered it.
        updateUnread(unreadMails);
    }

    /// <summary>
    /// The scroll offset carries over from the previous folder and populateList clamps it: 3 mails
    /// on 4 rows bring it to 0.
    /// </summary>
    public void showSent() => ShowFolder(sentMails);

    /// <summary>Deleted mail is not kept, so the bin is always empty.</summary>
    public void showDeleted() => ShowFolder([]);

    public override void open()
    {
        open(null);
        Notifications.hideEmailNotification();
        showIncoming();
    }

    public override void openQueue()
    {
        Foregrounded = true;
        base.openQueue();
    }

    public override void background()
    {
        // With this cleared, OnUpdate cannot lift the window again after FullScreen has lowered
        // it.
        Foregrounded = false;
        FullScreen();
        base.background();
    }

    /// <summary>
    /// Holds only until the next OnUpdate if the window is foregrounded and the diary still open.
    /// </summary>
    public override void FullScreen() => Lift(isLifted: false);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var hidden in new[] { openRef, removeRef, replyRef, replyMission, replyMissionCallback, TopScreenDisabler })
        {
            hidden.SetActive(false);
        }
    }

    protected override void OnStart() => moveScreen.RegitserBlocker(this);

    protected override void OnDestroy() => moveScreen.RemoveBlocker(this);

    protected override void OnUpdate()
    {
        if (Foregrounded && isOpen())
        {
            // Waits until the diary has finished opening; while it opens, or once it is closed,
            // the window stands at OriginalPos.
            Lift(Diary is { diaryOpen: true, IsOpening: false });
            FollowDrag();
        }
    }

    private SceneObject Part(string name) => Object.Descendant(name)!;

    private void Lift(bool isLifted)
    {
        // The active flag of TopScreenDisabler doubles as the record of whether the window is
        // lifted, so the calls made every frame write the position only when that changes.
        // OnCreate switches it off to match the lowered state.
        if (isLifted != TopScreenDisabler.IsOwnActive)
        {
            Object.LocalPosition = isLifted ? TopScreenPos : OriginalPos;
            TopScreenDisabler.SetActive(isLifted);
        }
    }

    private void ShowFolder(JsonList mails)
    {
        ShowView(listRef);
        populateList(mails);
    }

    private void ShowView(SceneObject shown)
    {
        // The reply pop-ups are not among these views, so sendResponse can show the
        // acknowledgement and then switch to the inbox without hiding it.
        foreach (var view in new[] { listRef, openRef, removeRef, replyRef })
        {
            view.SetActive(view == shown);
        }
    }
}
