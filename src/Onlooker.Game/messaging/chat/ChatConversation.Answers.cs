/*
 * Takes the player's side of a conversation from a set of answers to the next step of the script.
 * responseList shows the options or, for a single usable one, leaves it to AwaitOnlyOption to pick
 * it after a pause; AwaitAnswer runs the time limit for an open question. A chosen answer reaches
 * Commit, which clears the answers and stores nextStep and definitiveResponse. SendAnswer then
 * says the line and runs its events, and processStep follows nextStep to another question, the
 * other party's reply or the end.
 */
namespace Onlooker.Game;

// The player's turn: the options, the answer timer, and sending what was chosen.
public sealed partial class ChatConversation
{
    private const float selectTime = 30;
    private const float FullTimerScale = 60;
    private const float SendVolume = 0.8f;

    public required Template optionTemplate;

    private List<chatOptionClick> _options = [];
    private JsonTable nextStep = [];
    private string definitiveResponse = "";
    /// <summary>
    /// Seconds the question has been open. It is kept apart from writtingTime, which skipText
    /// raises, so hurrying the chat does not use up the time to answer.
    /// </summary>
    private float lastSelect;

    public void setResponse(JsonTable option) => Commit(option, _script.Speech(option)["text"].ToText());

    private void Commit(JsonTable answer, string line)
    {
        WithdrawAnswers();
        (nextStep, definitiveResponse) = (answer, line);
        Enter(ChatStatus.WaitingMyResponse);
    }

    /// <summary>Shows a node's options. One that has none to show ends the conversation.</summary>
    private void responseList(JsonTable? node)
    {
        var options = node == null ? [] : _script.OptionsLastFirst(node);
        var worded = options.FindAll(option => LabelOf(option) != "");
        if (worded.Count == 0)
        {
            endConversation();
            return;
        }

        // Spacing counts the wordless options too: with the default View three options give 10, so
        // two worded ones among them stand at -38 and -48.
        var spacing = MathF.Round(View.ResponseWidth / options.Count);
        _options = [.. worded.Select((option, index) => MakeOption(option, View.StartPosResponse - index * spacing))];
        AnswerLine.ShareFontSize(_options);
        // A lone option that is not clickable takes the other branch, for choose would do nothing
        // with it.
        if (_options is [{ clickable: true } only])
        {
            only.Object.SetActive(false);
            Enter(ChatStatus.WaitingUnitIRespond);
        }
        else
        {
            StartAsking();
            main.Get<BlockPhoneInterface>("phoneBlockTime").on();
        }
    }

    private string LabelOf(JsonTable option) =>
        TextController.replaceText(ConversationScript.TextOf(_script.Speech(option)), _script.Story, null);

    private chatOptionClick MakeOption(JsonTable option, float y)
    {
        var line = optionTemplate.Instantiate(Part("chatResponsesContainer")).Get<chatOptionClick>();
        line.Offer(option, LabelOf(option));
        line.Object.LocalY = y;
        return line;
    }

    private void StartAsking()
    {
        Enter(ChatStatus.Asking);
        lastSelect = 0;

        // A question that only a keyword answers needs a way out, for the player may not have found one.
        Part("chatEndConversation").SetActive(_script.HangUp != null || (Question.Answers != null && !Question.HasGenericAnswer));
    }

    private void AwaitOnlyOption()
    {
        writtingTime += main.instance.getUnscaledDelta();
        if (writtingTime >= Setting("waitingTimeUntilIRespond"))
        {
            _options[0].choose();
        }
    }

    private void AwaitAnswer()
    {
        // Each conversation goes on by itself, but the diary is lent again only to the one that started last.
        if (Window.getCurrenChat() == this)
        {
            Question.KeepOpen();
        }

        lastSelect += main.instance.getUnscaledDelta();
        // After 15 of the 30 seconds the share is 0.5 and the bar's scale 30. The share stops at
        // 0, because a keyword question can stay open past the limit.
        ShowTimer(Math.Max(0, 1 - lastSelect / selectTime));
        if (lastSelect > selectTime)
        {
            AnswerForPlayer();
        }
    }

    /// <summary>A keyword question without a generic answer just goes on waiting.</summary>
    private void AnswerForPlayer()
    {
        if (Question.HasGenericAnswer)
        {
            chooseDefault(force: true);
        }
        else if (_options.FindLast(option => option.clickable) is { } lowest)
        {
            lowest.choose();
        }
        else if (Question.Answers == null)
        {
            endConversationOption();
        }
    }

    private void updateWritingMyResponse()
    {
        if (SendAnswer())
        {
            processStep();
        }
    }

    /// <summary>False if the answer's events have started another chat with this contact.</summary>
    private bool SendAnswer()
    {
        // The events may put a new script into this same object, so the old one is kept to
        // compare. On false the caller must not go on with nextStep or change the status, which
        // the new chat now uses.
        var script = _script;
        firstTimeWait = 0;
        SayMine(definitiveResponse);
        main.playSoundFromResources("Chat", SendVolume);
        script.Run(nextStep, "events");
        return _script == script;
    }

    private void processStep()
    {
        // A link to a question skips the other party's line, as setChat only offers the answers.
        // Otherwise "goto" makes the other party speak, and no link at all passes null, which ends
        // the conversation.
        if ((nextStep.LikeString("gotoKeywords") ?? nextStep.LikeString("gotoTexts")) is { } question)
        {
            setChat(_script.Follow(question));
        }
        else
        {
            setChatWait(nextStep.Is("goto") ? _script.Follow(nextStep.LikeString("goto")) : null);
        }
    }

    private void ShowTimer(float shareLeft) => Part("chatTime").LocalScale = new Vector3(FullTimerScale * shareLeft, 1, 1);

    private void WithdrawAnswers()
    {
        _options.ForEach(option => option.Object.Destroy());
        _options = [];
        if (Question.Answers != null)
        {
            Question.Close();
        }

        chatGenericResponse.Object.SetActive(false);
        Part("chatEndConversation").SetActive(false);
        emptyOverText();
        ShowTimer(0);
        // Comes after Close, since Restack looks at Question.Answers to decide whether the bubbles
        // are lifted.
        Restack();
    }
}
