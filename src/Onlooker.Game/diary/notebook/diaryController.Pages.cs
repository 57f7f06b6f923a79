namespace Onlooker.Game;

public sealed partial class diaryController
{
    private const string StampName = "pendingText";
    private const float Parked = 20000;
    private const float StampDepth = -22;

    public required SceneObject pages, index;

    /// <summary>Covers the page of a case that no longer runs.</summary>
    public required SceneObject blockDiary;

    public required Template stampTemplate;

    private storyController? _lastOpenStory;

    /// <summary>The story whose page is shown; none on the index page.</summary>
    public storyController? sc { get; private set; }

    private SceneObject? ActivePage => sc == null ? null : PageOf(sc);

    private IEnumerable<SceneObject> ActiveParts => ActivePage?.Children ?? [];

    public storyController? getActiveStory() => sc;

    /// <summary>Lays out the story's page, with everything on it still hidden. A story without a board has no page.</summary>
    public void addPage(storyController story)
    {
        if (story.getStoryData().Is("diaryConfig") && PageOf(story) == null)
        {
            new DiaryPageBuilder(story, pages).Build().MoveLocalTo(Parked, Parked);
        }
    }

    /// <summary>Turns to a story's page, if anything has been written on it.</summary>
    public void setActiveStory(storyController? story)
    {
        if (story == null || TabOf(story) == null)
        {
            return;
        }

        closeOpenQuestion();
        if (diaryOpen)
        {
            setAllSeen(update: true);
        }

        _lastOpenStory = story;
        Browser.restartSearch();
        index.MoveLocalTo(0, Parked);
        TurnTo(story);
        checkDiaryState();
        ArrangeTabs();
        if (diaryOpen)
        {
            if (Waiting.Count > 0)
            {
                processQueue();
            }

            ConfigureTurnedPage();
        }
    }

    public void showIndex()
    {
        closeOpenQuestion();
        setAllSeen(update: false);
        TurnTo(null);
        ArrangeTabs();
        index.MoveLocalTo(0, 0);
    }

    public void hideAllStories() => TurnTo(null);

    /// <summary>Stamps, greys and covers the page shown if its case no longer runs.</summary>
    public void checkDiaryState()
    {
        if (sc == null || ActivePage is not { } page)
        {
            return;
        }

        blockDiary.MoveLocalTo(0, sc.diaryState == "" ? Parked : 0);
        if (sc.diaryState != "")
        {
            var stamp = page.Child(StampName) ?? stampTemplate.Instantiate(page);
            stamp.LocalPosition = new Vector3(0, 0, StampDepth);
            stamp.Get<pendingInterface>().Show(sc.diaryState);
            disablePage(sc.getStoryId());
        }
    }

    public void disablePage(string storyId)
    {
        if (sc?.getStoryId() != storyId || sc.keywordsListHashtable.Count == 0)
        {
            return;
        }

        Configure(_ => false);
        ActivePage?.GetAllBelow<keywordInterfaceDiaryShow>(includeInactive: true).ForEach(question => question.setDisable());
    }

    /// <summary>Lifts the stamp and the cover, so that a closed case can still answer a mail.</summary>
    public void activateKeywords()
    {
        LiftStamp();
        blockDiary.MoveLocalTo(0, Parked);
    }

    public void reload()
    {
        SmallTabs.ForEach(tab => tab.setImage());
        setActiveStory(sc);
    }

    private SceneObject? PageOf(storyController story) => pages.Child("diary" + story.getStoryId());

    private void TurnTo(storyController? story)
    {
        ActivePage?.MoveLocalTo(Parked, Parked);
        sc = story;
        ActivePage?.MoveLocalTo(0, 0);
        blockDiary.MoveLocalTo(0, Parked);
    }

    private void LiftStamp() => ActivePage?.Child(StampName)?.MoveLocalTo(Parked, Parked);

    private void LeaveEmptyPage()
    {
        if (sc?.getKeywords().Count == 0 && _lastOpenStory?.getKeywords().Count > 0)
        {
            setActiveStory(_lastOpenStory);
        }
    }
}
