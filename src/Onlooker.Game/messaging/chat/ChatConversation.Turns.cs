namespace Onlooker.Game;

// The other party's turn: a silence, the typing sign, a bubble; piece by piece.
public sealed partial class ChatConversation
{
    private const float PauseAfterTurn = 0.5f;
    private const float LongerThanAnyWait = 1000;

    private Queue<string> writtingTexts = [];
    private JsonTable nextChat = [];

    /// <summary>What is being typed: the node, or its chosen text variant.</summary>
    private JsonTable selectedText = [];

    /// <summary>A new contact waits a moment, so that the window is seen before the first line.</summary>
    private float firstTimeWait = 2;

    /// <summary>Seconds spent in the current status.</summary>
    private float writtingTime;

    /// <summary>The start node is being typed, whose "events" have run when the chat began.</summary>
    private bool _isOpeningLine;

    public void skipText() => writtingTime = LongerThanAnyWait;

    private static float Setting(string key) => main.genericConfig.Table("chat")!.Float(key);

    private static float TypingTime(string piece) =>
        Math.Min(Setting("maxDuration"), Math.Max(Setting("minDuration"), Setting("wordDuration") * piece.Split(' ').Length));

    private void Enter(ChatStatus next) => (status, writtingTime) = (next, 0);

    private string[] Pieces(JsonTable entry) =>
        TextController.replaceText(ConversationScript.TextOf(entry), _script.Story, null).Split(ConversationScript.LineSeparator);

    /// <summary>The other party types a node. Without one the conversation is over.</summary>
    private void setChatWait(JsonTable? node)
    {
        if (node == null)
        {
            endConversation();
            return;
        }

        Enter(ChatStatus.OtherWritting);
        (nextChat, selectedText, _isOpeningLine) = (node, _script.Speech(node), false);
        Record(TheOther, selectedText["text"].ToText());
        writtingTexts = new Queue<string>(Pieces(selectedText));
        if (writtingTexts.Peek() == "")
        {
            skipText();
        }

        _script.Run(selectedText, "onInitTalk");
    }

    private void updateOtherWritting()
    {
        if (firstTimeWait > 0)
        {
            firstTimeWait -= Time.Delta;
            return;
        }

        writtingTime += myTime.deltaTime;
        var typedFor = writtingTime - Setting("waitingTimeUntilTheyRespond");
        if (typedFor > 0)
        {
            chatTextWritting.SetActive(true);
        }

        if (typedFor > TypingTime(writtingTexts.Peek()))
        {
            addText(writtingTexts.Dequeue(), TheOther);
            Enter(writtingTexts.Count > 0 ? ChatStatus.OtherWritting : ChatStatus.WaitToProcess);
            chatTextWritting.SetActive(writtingTexts.Count > 0);
        }
    }

    private void waitToProcess()
    {
        writtingTime += myTime.deltaTime;
        if (writtingTime < PauseAfterTurn)
        {
            return;
        }

        var (script, spoken, hasEvents) = (_script, selectedText, !_isOpeningLine || selectedText != nextChat);
        script.Run(spoken, "onFinishTalk");
        script.Run(hasEvents ? spoken : null, "events");

        // The events may have started another chat with this contact.
        if (_script == script)
        {
            AskAfter(nextChat);
        }
    }

    private void AskAfter(JsonTable node)
    {
        var first = node.List("texts")?.FirstOrDefault() as JsonTable;
        if (node.Is("gotoKeywords"))
        {
            gotoKeywords(node.LikeString("gotoKeywords"));
        }
        else if (first == null && !node.Is("gotoTexts"))
        {
            setChat(node);
        }
        else if (first?["text"] is not (null or ""))
        {
            responseList(node);
        }
        else
        {
            Redirect(first ?? node);
        }
    }

    /// <summary>An option without words stands for another node's question.</summary>
    private void Redirect(JsonTable option)
    {
        if (option.Is("gotoKeywords"))
        {
            gotoKeywords(option.LikeString("gotoKeywords"));
        }
        else
        {
            responseList(option.Is("gotoTexts") ? _script.Follow(option.LikeString("gotoTexts")) : null);
        }
    }

    /// <summary>Offers a node's answers without speaking it.</summary>
    private void setChat(JsonTable? node)
    {
        if (node == null || node.Is("end"))
        {
            endConversation();
        }
        else if (node.Is("keywords"))
        {
            AskForKeyword(node);
        }
        else
        {
            responseList(node);
        }
    }
}
