namespace Onlooker.Game;

/// <summary>The number and title of a case, at the top of its page's margin.</summary>
public sealed class DiaryHeading : Component
{
    public required TextController number, title;

    internal void Describe(storyController story, string titleText)
    {
        number.setText("diary_case~", null, new JsonTable { ["number"] = Numbers.Text(story.getStoryNumber()) });
        title.setText(titleText, null);
    }
}
