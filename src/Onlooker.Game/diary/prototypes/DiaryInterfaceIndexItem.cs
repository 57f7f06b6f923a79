namespace Onlooker.Game;

/// <summary>A line of the index page that turns to its story. No scene uses it yet.</summary>
public sealed class DiaryInterfaceIndexItem : TapTarget
{
    public Sprite? selected, normal;
    public storyController? sc;

    public void setNormal() => Get<SpriteRenderer>().Sprite = normal;

    public void setSelected() => Get<SpriteRenderer>().Sprite = selected;

    protected override void OnTap()
    {
        main.playSoundFromResources(diaryTabBtn.PageSound);
        diaryController.Current.setActiveStory(sc);
    }
}

/// <summary>A toggle on an index line that gives its story a tab or takes it away.</summary>
public sealed class DiaryInterfaceAddFavorite : TapTarget
{
    public bool selected;

    protected override void OnTap()
    {
        if (Object.TryGetAbove<DiaryInterfaceIndexItem>()?.sc is not { } story)
        {
            return;
        }

        selected = !selected;
        if (selected)
        {
            diaryController.Current.addTab(story);
        }
        else
        {
            diaryController.Current.removeTab(story);
        }
    }
}
