namespace Onlooker.Game;

/// <summary>
/// An earlier way to ask a circle's question: its answers written out on the page, beside an anchor, and not on the note.
/// It sits on a selector whose answers have texts of their own; no generated page has one.
/// </summary>
public sealed class selectorPositioner : Component
{
    private const float MarkGap = 4.25f;

    public required SceneObject realPositionGO;

    public void openOptions(storyController story)
    {
        var question = Object.GetAllBelow<keywordInterfaceDiaryShow>(includeInactive: true)[0];
        question.BecomeOpenQuestion();
        foreach (var part in Object.Children.Where(child => child != question.Object))
        {
            part.SetActive(true);
            part.TryGet<keywordInterfaceDiary>()?.Get<TextRenderer>().Text = part.Get<keywordInterfaceDiary>().TakeText(story);
        }

        reposition();
    }

    /// <summary>Answers that are not aligned left, and the marks after them, line up at the end of the widest.</summary>
    private void reposition()
    {
        var answers = Object.GetAllBelow<keywordInterfaceDiary>().ConvertAll(answer => answer.Get<TextRenderer>());
        var end = realPositionGO.X + answers.Max(answer => answer.Bounds.Width);
        answers.FindAll(answer => answer.Align != TextAlign.Left).ForEach(answer => answer.Object.X = end);
        foreach (var mark in Object.Children.Where(child => child.Name.Contains("_question")))
        {
            mark.X = end + MarkGap;
        }
    }
}
