/*
 * Closes a story's case as solved, pending or cancelled and brings the browser, chat, diary and
 * newspaper up to date. The three set methods first shut the diary and stop recordings, even when
 * the state then stays as it is. Each checks diaryState before handing over to CloseCase, which
 * stores the new state and does the refreshing. A pending case can still be solved or cancelled,
 * while neither setEndDiary nor setPendingDiary leads out of a cancelled one.
 */
namespace Onlooker.Game;

public sealed partial class storyController
{
    /// <summary>
    /// These texts are written to saved days as diaryState and compared again after loading, so
    /// changing one breaks existing saves.
    /// </summary>
    public const string Solved = "end";
    public const string Pending = "pending";
    public const string Cancelled = "canceled";

    private bool diaryOpen = true;

    /// <summary>The stamp of the solved case has been shown.</summary>
    private bool closed;

    /// <summary>Empty while the case is open, then <see cref="Solved"/>, <see cref="Pending"/> or <see cref="Cancelled"/>.</summary>
    public string diaryState { get; private set; } = "";

    public bool IsCaseOpen => diaryState == "";

    public bool isDiaryOpen() => diaryOpen;

    /// <summary>
    /// With force, a case already solved is closed again to repeat the refreshing; a cancelled one
    /// is left alone regardless.
    /// </summary>
    public void setEndDiary(bool force = false)
    {
        diaryOpen = recordable = false;
        if (diaryState == Cancelled || (diaryState == Solved && !force))
        {
            return;
        }

        // A case in which no word is known is closed without the notification, and closed stays
        // false.
        if (!closed && keywordsListHashtable.Count > 0)
        {
            closed = true;
            addStatusNotification("popupCompletada");
        }

        CloseCase(Solved);
    }

    /// <summary>
    /// Force only repeats the notification and refreshing of a case already pending; it does not
    /// reopen a solved or cancelled one.
    /// </summary>
    public void setPendingDiary(bool force = false)
    {
        diaryOpen = recordable = false;
        if (IsCaseOpen || (diaryState == Pending && force))
        {
            addStatusNotification("popupPendiente");
            CloseCase(Pending);
        }
    }

    /// <summary>Cancels the case, which earns a warning from the club, and tells whether it was not cancelled before.</summary>
    public bool setCancelDiary()
    {
        diaryOpen = recordable = false;
        if (diaryState == Cancelled)
        {
            return false;
        }

        addStatusNotification("popupSinSenal");
        CloseCase(Cancelled);
        Log.Info($"this.diaryState {diaryState}");
        main.instance.addClubWarning();
        return true;
    }

    private void CloseCase(string state)
    {
        diaryState = state;
        RefreshBrowser();
        // A pending case keeps its chat, the other two states lose it.
        if (state != Pending)
        {
            main.instance.chatControllerComponent.removeChat(this);
        }

        Diary.updateTabs();
        Diary.disablePage(storyId);
        main.instance.newspapperControllerComponent.reloadNewspapper();
    }

    private void addStatusNotification(string textId)
    {
        // Without an object for this story in the diary the notification is dropped silently.
        if (main.getObject($"diaryStory/diary{storyId}") != null)
        {
            var text = main.getString("misc2", textId).Replace("{%storyNumber}", Numbers.Text(storyNumber));
            main.Get<StoryNotificationesContainerController>("storyNotificationesContainer").addNotification(text);
        }
    }
}
