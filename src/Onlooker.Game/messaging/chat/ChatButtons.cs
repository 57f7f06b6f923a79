namespace Onlooker.Game;

/// <summary>An answer option in a chat.</summary>
public sealed class chatOptionClick : AnswerLine
{
    private JsonTable data = [];

    protected override float ColliderScale => 1.1f;

    public void Offer(JsonTable option, string text)
    {
        data = option;
        Label.Text = text + ConversationScript.NoFundsRemark(option);
        setClickable(ConversationScript.CanAfford(option));
    }

    public void choose()
    {
        if (clickable)
        {
            Object.TryGetAbove<ChatConversation>()!.setResponse(data);
        }
    }

    protected override void OnTap() => choose();
}

/// <summary>Previews the answer that a keyword question takes without a keyword.</summary>
public sealed class chatGenericResponse : TapTarget
{
    protected override void OnTap() => Object.TryGetAbove<ChatConversation>()!.chooseDefault(force: false);
}

/// <summary>Leaves the conversation. Pointing at it previews the closing line.</summary>
public sealed class chatEndConversation : TapTarget
{
    private ChatConversation Conversation => Object.TryGetAbove<ChatConversation>()!;

    protected override void OnPointerEnter() => Conversation.PreviewClosingLine();

    protected override void OnPointerExit() => Conversation.emptyOverText();

    protected override void OnTap() => Conversation.endConversationOption();
}

/// <summary>The button on a contact's row that asks for a new chat.</summary>
public sealed class initChatInterface : TapTarget
{
    protected override void OnTap()
    {
        if (Object.TryGetAbove<ChatController>()!.IsBlocked)
        {
            main.playSoundFromResources("ClickInvalido");
        }
        else
        {
            Object.TryGetAbove<chatSelectorInterface>()!.startChat();
        }
    }
}

/// <summary>Scrolls the contact list "up" or "down".</summary>
public sealed class ChatArrowInterface : TapTarget
{
    public required ChatController chat;
    public required string direction;

    protected override void OnTap()
    {
        main.playSoundFromResources("Click");
        chat.scrollTo(direction);
    }
}

/// <summary>Hurries the current conversation, but not twice for one double tap.</summary>
public sealed class chatSkip : TapTarget
{
    private const float SecondsBetweenSkips = 0.2f;

    private float lastSkip;

    protected override void OnTap()
    {
        if (myTime.time - lastSkip >= SecondsBetweenSkips)
        {
            lastSkip = myTime.time;
            Object.TryGetAbove<ChatController>()!.skipText();
        }
    }
}

/// <summary>Asks for the diary on behalf of the current conversation.</summary>
public sealed class chatSelectKeyword : TapTarget
{
    protected override void OnTap() => Object.TryGetAbove<ChatController>()!.getCurrenChat()?.openKeywords();
}
