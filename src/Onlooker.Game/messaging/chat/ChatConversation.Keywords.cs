/*
 * Lets the player answer a chat question with something picked in the diary. AskForKeyword opens
 * the KeywordQuestion, which is given keywordOverCallbak for previews and keywordCallbak for
 * picks. A preview stores in _confirm what the confirm button will do, and emptyOverText drops it
 * again. Answer looks up the entry for the pick and hands it to Commit; an image is sent at once
 * and passes through SendingVideo before processStep moves on.
 */
namespace Onlooker.Game;

// Answering with a word or the recording from the diary: a tap previews the line, the window's button sends it.
public sealed partial class ChatConversation
{
    private const float VideoSeconds = 4;

    public required TextRenderer chatGenericResponse;
    public required TextRenderer chatTextSending;

    /// <summary>Sends the line that is being previewed.</summary>
    private Action? _confirm;

    private float isSendingVideoTime;

    /// <summary>
    /// Made on first use, because an initializer could not refer to this object's own callbacks.
    /// </summary>
    private KeywordQuestion Question => field ??= new KeywordQuestion(keywordCallbak, keywordOverCallbak, isChat: true);

    public void OnConfirm() => _confirm?.Invoke();

    public void emptyOverText()
    {
        _confirm = null;
        Window.ShowPreview(null);
    }

    /// <summary>Previews the generic answer; with <paramref name="force"/> it is sent as well.</summary>
    public void chooseDefault(bool force)
    {
        Preview(KeywordPick.Generic, () => Answer(KeywordPick.Generic));
        if (force)
        {
            OnConfirm();
        }
    }

    public void PreviewClosingLine()
    {
        if (_script.HangUp is { } closing)
        {
            _confirm = endConversationOption;
            Window.ShowPreview(ConversationScript.TextOf(closing));
        }
    }

    public void openKeywords() => Question.KeepOpen();

    private void gotoKeywords(string? id) => AskForKeyword(_script.Follow(id));

    private void AskForKeyword(JsonTable? node)
    {
        if (node?.Table("keywords") is not { } answers)
        {
            endConversation();
            return;
        }

        // Ask comes first, because HasGenericAnswer, StartAsking and Restack below depend on the
        // question's answers.
        Question.Ask(answers, _script.Story);
        chatGenericResponse.Text = main.getString("misc", "hangUpChat");
        chatGenericResponse.Object.SetActive(Question.HasGenericAnswer);
        Window.windowBar.SetActive(false);
        StartAsking();
        Restack();
    }

    private void keywordOverCallbak(keywordInterface? kw)
    {
        if (KeywordPick.Of(kw) is { } pick)
        {
            // Confirming clicks the keyword itself instead of calling Answer, so the button and a
            // direct click take the same way.
            Preview(pick, kw!.click);
        }
        else
        {
            emptyOverText();
        }
    }

    private void keywordCallbak(keywordInterface? kw)
    {
        Window.windowBar.SetActive(true);
        if (KeywordPick.Of(kw) is { } pick)
        {
            Answer(pick);
        }
    }

    /// <summary>
    /// An entry under the pick's Id wins over one under its AlternativeId.
    /// </summary>
    private JsonTable? AnswerTo(KeywordPick pick) => _script.Choose(Question.Answers?[pick.Id] ?? Question.Answers?[pick.AlternativeId]);

    /// <summary>A line that names the keyword is kept filled in; any other stays a string id, which follows the language.</summary>
    private string LineOf(JsonTable answer, KeywordPick pick)
    {
        var speech = _script.Speech(answer);
        var text = ConversationScript.TextOf(speech);
        return text.Contains("{%word}") ? text.Replace("{%word}", pick.Text) : speech["text"].ToText();
    }

    private void Preview(KeywordPick pick, Action confirm)
    {
        _confirm = confirm;
        if ((AnswerTo(pick) ?? Question.Answers?.Table("default")) is { } answer)
        {
            Window.ShowPreview(main.getString(LineOf(answer, pick)));
        }
    }

    private void Answer(KeywordPick pick)
    {
        // A refused pick changes neither the status nor the offered answers, so the player can
        // pick again.
        if (AnswerTo(pick) is not { } answer)
        {
            emptyOverText();
            KeywordQuestion.Refuse();
            return;
        }

        Commit(answer, LineOf(answer, pick));
        // SendAnswer is false when the events began another chat here; entering SendingVideo would
        // then overwrite that chat's status.
        if (pick.IsImage && SendAnswer())
        {
            isSendingVideoTime = 0;
            Enter(ChatStatus.SendingVideo);
        }
    }

    private void updateSendingVideo()
    {
        isSendingVideoTime += myTime.deltaTime;
        // Whole seconds drive the sign: hidden at 0, no dots at 1, one dot at 2, two at 3, and
        // hidden again at 4, when the bubble takes its place.
        var seconds = (int)isSendingVideoTime;
        chatTextSending.Object.SetActive(seconds >= 1 && seconds < VideoSeconds);
        chatTextSending.Text = main.getString("chat", "sending") + new string('.', Math.Max(0, seconds - 1));
        if (isSendingVideoTime >= VideoSeconds)
        {
            // addText only shows the bubble; SayMine would also record it in talkHistory.
            addText("misc2_videoSent~Video enviado", Me);
            main.playSoundFromResources("alpha/Choose D");
            processStep();
        }
    }
}
