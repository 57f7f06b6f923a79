namespace Onlooker.Game;

// Answering with a word from the diary: a first tap previews the line, a tap on the preview says it.
public sealed partial class PhoneController
{
    private const float DiaryShowsAbove = -227;

    public required TextRenderer phoneGenericResponse;

    /// <summary>The call view's height when the diary is fully open.</summary>
    public float upPhone = 25;

    /// <summary>Where the preview and the generic answer stand in the free space below the caller's line.</summary>
    public float textRefTemporalMultiplicator = 1 / 3f;

    public float phoneGenericResponseMultiplicator = 2 / 3f;

    private KeywordQuestion Question => field ??= new KeywordQuestion(keywordCallbak, keywordOverCallbak, isChat: false);

    private ChatOverText Preview => Part("phoneTemporalResponse").Get<ChatOverText>();

    public void chooseDefault() => Answer(KeywordPick.Generic);

    private static string LineOf(JsonTable? answer, KeywordPick pick) =>
        new[] { "word", pick.Id, pick.AlternativeId }
            .Aggregate(ConversationScript.TextOf(answer), (line, name) => line.Replace($"{{%{name}}}", pick.Text));

    private void AskForKeyword(JsonTable? node)
    {
        if (node?.Table("keywords") is not { } answers)
        {
            endConversation();
            return;
        }

        WaitAt(node);
        Question.Ask(answers, _script.Story);

        var freeHeight = TextBottom - PhoneTextBottonBorder.Y;
        Preview.Object.Y = TextBottom - freeHeight * textRefTemporalMultiplicator;
        phoneGenericResponse.Object.Y = TextBottom - freeHeight * phoneGenericResponseMultiplicator;
        ShowGenericAnswer(answers[ConversationScript.GenericAnswer]);
    }

    private void ShowGenericAnswer(object? entry)
    {
        if ((entry is JsonList variants ? variants.FirstOrDefault() : entry) is JsonTable answer)
        {
            var label = answer.Is("endText") ? main.getString(answer["endText"]) : main.getString("misc", "hangUpPhone");
            // A full-width bracket holds its own space.
            var bracketed = Typography.Bracketed(label);
            phoneGenericResponse.Text = $"<color=red>{bracketed}</color>{(bracketed[^1] == '）' ? "" : " ")}{ConversationScript.TextOf(answer)}";
            phoneGenericResponse.Object.SetActive(true);
        }
    }

    private void keywordOverCallbak(keywordInterface? kw)
    {
        var pick = KeywordPick.Of(kw);
        Preview.Object.SetActive(pick != null);
        if (pick != null)
        {
            Preview.Get<TextRenderer>().Text = main.getString(LineOf(AnswerTo(pick), pick));
            Preview.SetClick(kw!.click);
        }
    }

    private void keywordCallbak(keywordInterface? kw)
    {
        if (KeywordPick.Of(kw) is { } pick)
        {
            Answer(pick);
        }
    }

    private JsonTable? AnswerTo(KeywordPick pick) => _script.Choose(Question.Answers?[pick.AlternativeId] ?? Question.Answers?[pick.Id]);

    private void Answer(KeywordPick pick)
    {
        // A pick uses up what was on offer, even one that answers nothing: the red line cannot be tapped again.
        phoneGenericResponse.Text = "";
        Preview.Get<TextRenderer>().Text = "";
        Preview.Object.SetActive(false);
        if (AnswerTo(pick) is { } answer)
        {
            _script.Run(answer, "events");
            setMyResponse(LineOf(answer, pick), ConversationScript.Step("goto", answer["goto"]));
        }
        else
        {
            KeywordQuestion.Refuse();
        }
    }

    private void RiseWithDiary()
    {
        var diary = main.Get<diaryController>("diaryObject");
        Object.Y = Maths.Lerp(ActivePosition.Y, upPhone, diary.Object.Y > DiaryShowsAbove ? diary.getYStatus() : 0);
    }
}
