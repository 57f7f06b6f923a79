/*
 * Runs one contact's chat as a small state machine. startChat and startFromSave both adopt an id
 * and a script and reset the widgets; startChat then lays out the opening and sets isActive, and
 * from then on OnUpdate lets Advance call the handler for the current status once a frame while
 * the window is visible. A refusal and a normal ending both go through Finish, which clears
 * isActive and reports to the window.
 */
namespace Onlooker.Game;

/// <summary>The chats with one contact: the history, and the running script, which waits while the window is hidden.</summary>
public sealed partial class ChatConversation : Component
{
    private const string Me = "me";
    private const string TheOther = "theOther";
    private const string UnavailableSound = "alpha/Knock Notification 8";

    public required SceneObject chatTextWritting;

    private ConversationScript _script = new([], null);
    private JsonList talkHistory = [];
    private string chatId = "";
    private ChatStatus status;
    private bool isActive;

    /// <summary>A refusal's sound is owed until the window can be seen.</summary>
    private bool waitFinishInstall;

    private enum ChatStatus { Asking, OtherWritting, WaitToProcess, WaitingUnitIRespond, WaitingMyResponse, SendingVideo }

    private static ChatController Window => main.instance.chatControllerComponent;

    public string getChatId() => chatId;

    public JsonList getChatHistory() => talkHistory;

    public bool checkActive() => isActive;

    /// <summary>
    /// When Choose yields no entry the comparison is null != false, which is true, so the contact
    /// counts as available; only a chosen entry whose "availability" does not hold refuses. A
    /// running chat skips the list altogether.
    /// </summary>
    public bool checkAvailability(JsonList availability) => isActive || _script.Choose(availability)?.Is("availability") != false;

    public void ShowOffline(bool isOffline) => Part("chatTextUnavailable").SetActive(isOffline);

    public void startChat(string id, ConversationScript script, JsonTable contact)
    {
        Adopt(id, script);
        var start = script.Start;
        // Availability is tested only when the player opens the talk. A start with another "who"
        // and no "initByMe" goes through whatever the contact's list says.
        var isAskedFor = start.Text("who") == Me || start.Is("initByMe");
        if (isAskedFor && contact.List("availability") is { } availability && !checkAvailability(availability))
        {
            showUnavailable();
            return;
        }

        // Set after the check above, because checkAvailability answers true for an active chat and
        // would let a refusal through.
        isActive = true;
        AddSeparator();
        if (start.Is("who"))
        {
            OpenWithPlayersLine(start);
        }
        else
        {
            setChatWait(start);
            _isOpeningLine = true;
            skipText();
        }

        // Reached only by a chat that was not refused, and after its opening has been laid out.
        script.Run(start, "events");
    }

    /// <summary>Lays out a saved history without running anything.</summary>
    public void startFromSave(string id, ConversationScript script, JsonList history)
    {
        Adopt(id, script);
        talkHistory = history;
        foreach (var entry in history.Tables)
        {
            Array.ForEach(Pieces(entry), piece => AddBubbles(piece, entry["who"].ToText()));
        }
    }

    /// <summary>The player leaves: with the script's closing line if it has one, otherwise without a word.</summary>
    public void endConversationOption()
    {
        WithdrawAnswers();
        if (_script.HangUp is { } closing)
        {
            SayMine(closing["text"].ToText());
            // isActive stays true here, so the talk goes on from the closing line's "goto" and
            // ends later; without a closing line it ends at once.
            setChatWait(_script.Follow(closing.LikeString("goto")));
        }
        else
        {
            endConversation();
        }
    }

    protected override void OnUpdate()
    {
        if (!Window.isVisible())
        {
            return;
        }

        // Stands outside the isActive test because Finish has already made a refused chat
        // inactive, and the sound would be missed in there.
        if (waitFinishInstall)
        {
            waitFinishInstall = false;
            main.playSoundFromResources(UnavailableSound);
        }

        // Every running conversation goes on by itself, shown or not.
        if (isActive)
        {
            Advance();
        }
    }

    private void Advance()
    {
        switch (status)
        {
            case ChatStatus.OtherWritting: updateOtherWritting(); break;
            case ChatStatus.WaitToProcess: waitToProcess(); break;
            case ChatStatus.WaitingUnitIRespond: AwaitOnlyOption(); break;
            case ChatStatus.WaitingMyResponse: updateWritingMyResponse(); break;
            case ChatStatus.SendingVideo: updateSendingVideo(); break;
            // Asking is the one status that lands here; as the enum's first value it is also the
            // initial one.
            default: AwaitAnswer(); break;
        }

        // Looks at the chat on display, not at this one, so conversations running side by side
        // agree on the shared button. With no current chat the pattern meets null and the button
        // is hidden.
        Window.chatSkipText.SetActive(Window.getCurrenChat()?.status is ChatStatus.OtherWritting or ChatStatus.WaitingUnitIRespond);
    }

    private SceneObject Part(string name) => Object.Child(name)!;

    /// <summary>
    /// Clears what an earlier talk may have left on screen, but leaves talkHistory and isActive to
    /// the callers.
    /// </summary>
    private void Adopt(string id, ConversationScript script)
    {
        (chatId, _script) = (id, script);
        chatTextWritting.SetActive(false);
        chatTextSending.Object.SetActive(false);
        ShowOffline(false);
        WithdrawAnswers();
    }

    private void OpenWithPlayersLine(JsonTable start)
    {
        SayMine(_script.Speech(start)["text"].ToText());
        // The entry picked from "texts" supplies only the next step, since the spoken text comes
        // from Speech. If none is picked, setChatWait receives null.
        setChatWait(_script.Choose(start.List("texts")) is { } first ? _script.Follow(first.LikeString("goto")) : null);
    }

    private void showUnavailable()
    {
        ShowOffline(true);
        waitFinishInstall = true;
        Finish();
    }

    private void endConversation()
    {
        main.playSoundFromResources("alpha/Fin de chat");
        Finish();
        // Comes after Finish, so the events find the chat inactive, and one that they start again
        // is not switched off afterwards.
        _script.Run(_script.Start, "finishEvents");
    }

    private void Finish()
    {
        isActive = false;
        Question.Close();
        WithdrawAnswers();
        Window.endConversation(this);
    }
}
