/*
 * Runs a question from the offer to the player's choice. Offer stores the story and zone and shows
 * the selector; a tap then makes this the notebook's open question and fills the answer note from
 * the sibling options. Choosing a row records the guess in the story, and Withdraw hides the
 * selector again.
 */
namespace Onlooker.Game;

/// <summary>The question mark in a circle that wants the player's guess. Its siblings are the answers on offer.</summary>
public sealed class keywordInterfaceDiaryShow : TapTarget
{
    private static readonly Color disableColor = new(0.7f, 0.7f, 0.7f);

    private storyController? _story;
    private string _zone = "";

    /// <summary>The board wants an answer, though the mark may still be waiting to be revealed.</summary>
    internal bool IsAsking { get; private set; }

    private SceneObject Selector => Object.Parent!;

    public void OpenOptionsNew()
    {
        BecomeOpenQuestion();
        // Inactive options are included, since closeSelector leaves only the mark active. Offer
        // must have run before, because the rows rely on its story.
        diaryController.Current.SelectorPanel.Show([.. Selector.GetAllBelow<keywordInterfaceDiary>(includeInactive: true).Select(Row)]);

        (string, Action) Row(keywordInterfaceDiary option) => (option.TakeText(_story!), () => OnKeywordClicked(option.id, _story!));
    }

    public void closeSelector()
    {
        foreach (var part in Selector.Children)
        {
            part.SetActive(part == Object);
        }
    }

    public void setDisable()
    {
        Get<TextRenderer>().Color = disableColor;
        Get<redimText>().noBeat();
    }

    internal void BecomeOpenQuestion()
    {
        main.playSoundFromResources("alpha/POP");
        // The previous question is closed before this one is registered, or the call would meet
        // the new question instead.
        diaryController.Current.closeOpenQuestion();
        diaryController.Current.setOpenQuestion(this);
        Object.SetActive(false);
    }

    internal void Offer(storyController story, string zone)
    {
        (_story, _zone, IsAsking) = (story, zone, true);
        Selector.SetActive(true);
    }

    internal void Withdraw()
    {
        IsAsking = false;
        Selector.SetActive(false);
    }

    protected override void OnTap() => OpenOptionsNew();

    private void OnKeywordClicked(string id, storyController story)
    {
        // For story "a" and zone "3" the variable is "a_ws3".
        main.instance.setVar($"{story.getStoryId()}_ws{_zone}", true);
        story.addKeyword(id);
        // The keyword's object must exist beside the selector, or this throws; it is told its zone
        // so that the guess stays tied to this circle.
        Selector.Parent!.Child(keywordInterface.NamePrefix + id)!.Get<keywordInterface>().relatedCircle = _zone;
    }
}
