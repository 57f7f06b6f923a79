namespace Onlooker.Game;

public sealed partial class diaryController
{
    private const float FrontTabDepth = -2;
    private const float BackTabDepth = 1;

    /// <summary>The index tab, and after it a tab for each story in the order in which they were begun.</summary>
    public required SceneObject tabRow;

    public required Template tabTemplate, smallTabTemplate;
    public float StartBigTabPosition, BigTabStep;

    private List<diaryTabBtn> StoryTabs => [.. tabRow.Children.Select(child => child.Get<diaryTabBtn>()).Where(tab => tab.sc != null)];

    private static SceneObject SmallTabRow => main.Require("diarySmallTabs");

    private static List<smallTabInterface> SmallTabs => SmallTabRow.GetAllBelow<smallTabInterface>();

    /// <summary>Gives a story its tab, and a bookmark in the closed diary, and turns to its page.</summary>
    public void addTab(storyController story)
    {
        if (TabOf(story) != null)
        {
            return;
        }

        addPage(story);
        var tab = tabTemplate.Instantiate(tabRow).Get<diaryTabBtn>();
        tab.Belong(story);
        main.setObject(tab.Name, tab.Object);
        LayOutTabs();
        setActiveStory(story);
        AddSmallTab(story);
    }

    public void removeTab(storyController story)
    {
        if (TabOf(story) is { } tab)
        {
            tab.Object.SetParent(null);
            tab.Object.Destroy();
            LayOutTabs();
        }
    }

    /// <summary>Keeps the player on the page shown until the notebook next opens.</summary>
    public void hideTabs() => tabRow.SetActive(false);

    /// <summary>Marks at once the tabs of the cases that have stopped, whichever page is shown.</summary>
    public void updateTabs()
    {
        StoryTabs.ForEach(tab => tab.ShowStopped());
        SmallTabs.ForEach(tab => tab.setImage());
    }

    /// <summary>When an address is wanted, only the running cases that hold one keep their tabs.</summary>
    private void setTabs(string mode)
    {
        foreach (var tab in StoryTabs)
        {
            tab.Object.SetActive(mode != DiaryMode.Address || OffersAddress(tab.sc!));
            tab.setNormal();
        }
    }

    private bool OffersAddress(storyController story) =>
        story.diaryState == "" && PageOf(story)?.GetAllBelow<keywordInterface>().Exists(entry => entry.isAddress()) == true;

    private diaryTabBtn? TabOf(storyController story) => StoryTabs.Find(tab => tab.sc == story);

    private void LayOutTabs()
    {
        foreach (var (place, tab) in StoryTabs.OrderBy(tab => tab.sc!.getStoryNumber()).Index())
        {
            tab.Object.LocalX = StartBigTabPosition + place * BigTabStep;
        }
    }

    private void ArrangeTabs()
    {
        foreach (var tab in tabRow.GetAllBelow<diaryTabBtn>(includeInactive: true))
        {
            if (tab.sc != null)
            {
                tab.setNormal(); // the index tab keeps its look
            }

            tab.Object.LocalZ = tab.sc == sc ? FrontTabDepth : BackTabDepth;
        }
    }

    private void AddSmallTab(storyController story)
    {
        if (story.tab != null)
        {
            return;
        }

        story.tab = smallTabTemplate.Instantiate(SmallTabRow).Get<smallTabInterface>();
        story.tab.sc = story;
        story.tab.Object.Name = $"smallTab{story.getStoryNumber()}";
        foreach (var (slot, tab) in SmallTabs.OrderBy(tab => tab.sc!.getStoryNumber()).Index())
        {
            tab.MoveToSlot(slot, rising: tab == story.tab);
        }
    }
}
