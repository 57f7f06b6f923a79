namespace Onlooker.Game;

/// <summary>A tab on the notebook's edge, coloured by the state of its case. The one without a story leads to the index.</summary>
public sealed class diaryTabBtn : TapTarget
{
    internal const string PageSound = "alpha/Pagina1";

    public Sprite? selected, normal, wait, waitSelected, close, closeSelected;

    public storyController? sc { get; private set; }

    /// <summary>Takes the look that fits its case and whether its page is the one shown.</summary>
    public void setNormal()
    {
        if (sc == null)
        {
            return;
        }

        var isShown = diaryController.Current.sc == sc;
        Get<SpriteRenderer>().Sprite = sc.diaryState switch
        {
            "" => isShown ? selected : normal,
            "canceled" => isShown ? closeSelected : close,
            _ => isShown ? waitSelected : wait,
        };
    }

    internal void Belong(storyController story)
    {
        var number = Numbers.Text(story.getStoryNumber());
        sc = story;
        Object.Name += number;
        Object.Child("tabNumber")!.Get<TextRenderer>().Text = number;
    }

    protected override void OnTap()
    {
        main.playSoundFromResources(PageSound);
        if (sc == null)
        {
            diaryController.Current.showIndex();
            return;
        }

        diaryController.Current.setActiveStory(sc);
        main.Get<safetyNetController>("safetyNet").changeTab();
    }
}
