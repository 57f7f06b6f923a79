namespace Onlooker.Game;

/// <summary>A tab on the notebook's edge, coloured by the state of its case. The one without a story leads to the index.</summary>
public sealed class diaryTabBtn : TapTarget
{
    internal const string PageSound = "alpha/Pagina1";

    public Sprite? selected, normal, wait, waitSelected, close, closeSelected;

    public storyController? sc { get; private set; }

    /// <summary>
    /// Takes the look that fits its case and whether its page is the one shown. While no page is shown, as on the index, every tab
    /// looks selected.
    /// </summary>
    public void setNormal()
    {
        var shown = diaryController.Current.sc;
        if (sc == null || shown == null)
        {
            Get<SpriteRenderer>().Sprite = selected ?? Get<SpriteRenderer>().Sprite;
        }
        else if (shown == sc)
        {
            setSelected();
        }
        else
        {
            Get<SpriteRenderer>().Sprite = sc.diaryState switch
            {
                "" => normal,
                "canceled" => close,
                _ => wait,
            };
        }
    }

    /// <summary>The look of the tab whose page is shown.</summary>
    public void setSelected()
    {
        if (sc != null)
        {
            Get<SpriteRenderer>().Sprite = sc.diaryState switch
            {
                "" => selected,
                "canceled" => closeSelected,
                _ => waitSelected,
            };
        }
    }

    /// <summary>Gives the tab of a case that has stopped its plain stopped look; a running case's tab keeps the look it has.</summary>
    internal void ShowStopped()
    {
        if (sc is { diaryState: not "" })
        {
            Get<SpriteRenderer>().Sprite = sc.diaryState == storyController.Cancelled ? close : wait;
        }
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
