namespace Onlooker.Game;

/// <summary>The chat window: a contact for each story that has chatted. While a conversation runs, nothing else can be used.</summary>
public sealed partial class ChatController : AppController, moveScreen.IMoveBlocker
{
    public required SceneObject chatSkipText;
    public required SceneObject chatSelectorsCurtain;
    public required SceneObject windowBar;
    public required SceneObject chatBlock;
    public required WindowBarButton CollapseButton;
    public required WindowBarButton CloseButton;
    public required eventButton chatOverConfirm;
    public required eventButton chatOverCancel;
    public required TextRenderer chatOverText;
    public required SceneObject chatOverbackground;

    /// <summary>The player's picture, one for each profile.</summary>
    public required List<SceneObject> ChatMyImage;

    /// <summary>The running conversations, in the order in which they were started.</summary>
    private readonly List<ChatConversation> _running = [];

    /// <summary>Changes to the contacts that must not pull a running conversation away.</summary>
    private readonly Queue<Action> _whenQuiet = [];

    public int actives => _running.Count;

    public bool IsBlocked => actives > 0;

    public ChatConversation? getCurrenChat() => _running.LastOrDefault();

    public void startChat(string id, storyController sc)
    {
        var script = new ConversationScript(EventRun.Entry(sc, "chats", id), sc);
        var contact = ContactEntry(script);
        main.Get<EmailController>("Email").AbandonResponse();

        var row = RowOf(sc) ?? AddContact(sc, contact, scrollToIt: true);
        _running.Remove(row.Conversation);
        _running.Add(row.Conversation);
        ShowWhoIsTalking();
        row.Conversation.startChat(id, script, contact);
    }

    public void endConversation(ChatConversation conversation)
    {
        _running.Remove(conversation);
        ShowWhoIsTalking();
        if (actives == 0)
        {
            main.Require("desktopBlock").SetActive(false);
        }

        while (actives == 0 && _whenQuiet.TryDequeue(out var change))
        {
            change();
        }
    }

    /// <summary>An invitation was turned down or timed out: it comes again, or the chat counts as missed.</summary>
    public void dismissChat(JsonTable invitation, storyController sc)
    {
        if (invitation.Is("canceled"))
        {
            invitation["repeat"] = false;
        }

        if (invitation.Is("repeat"))
        {
            invitation.Remove("if");
            invitation.Remove("ifNot");
            main.instance.events.processEvents([invitation], sc);
        }
        else
        {
            var script = new ConversationScript(EventRun.Entry(sc, "chats", invitation["chatId"].ToText()), sc);
            script.Run(script.Start, "onMissingChat");
        }
    }

    public void skipText() => getCurrenChat()?.skipText();

    /// <summary>Shows the line that a keyword would answer with; null takes the preview away.</summary>
    public void ShowPreview(string? line)
    {
        chatOverText.Text = line ?? "";
        chatOverbackground.SetActive(line != null);
    }

    public override void openQueue()
    {
        base.openQueue();
        BlockDesktop();
    }

    public override void background()
    {
        base.background();
        chatBlock.SetActive(false);
    }

    protected override void OnStart()
    {
        chatOverConfirm.OnClick = () => getCurrenChat()?.OnConfirm();
        chatOverCancel.OnClick = () => getCurrenChat()?.emptyOverText();
        ShowWhoIsTalking();
        updateScroll();
        moveScreen.RegitserBlocker(this);
    }

    protected override void OnDestroy() => moveScreen.RemoveBlocker(this);

    private void WhenQuiet(Action change)
    {
        if (actives == 0)
        {
            change();
        }
        else
        {
            _whenQuiet.Enqueue(change);
        }
    }

    private void ShowWhoIsTalking()
    {
        BlockDesktop();
        CollapseButton.Enable(!IsBlocked);
        CloseButton.Enable(!IsBlocked);
        windowBar.SetActive(true);
        chatSelectorsCurtain.SetActive(IsBlocked);
        chatSkipText.SetActive(false);
        ShowPreview(null);
        Rows.ForEach(row => row.ShowTalking(row.Conversation == getCurrenChat()));
        if (getCurrenChat() is { } current)
        {
            Show(current);
        }
    }

    /// <summary>The click sink covers the task bar and the desk, so the window comes forward with it.</summary>
    private void BlockDesktop()
    {
        chatBlock.SetActive(IsBlocked);
        Object.Z = IsBlocked ? chatBlock.Z - 1 : main.Settings.Desktop.AppPositionZ;
    }

    /// <summary>A button of the title bar, which is greyed out while a conversation runs.</summary>
    [Authored]
    public sealed class WindowBarButton
    {
        public required SpriteRenderer Renderer;
        public required BoxCollider Collider;
        public required Sprite EnableIcon;
        public required Sprite DisableIcon;

        public void Enable(bool isEnabled)
        {
            Collider.Enabled = isEnabled;
            Renderer.Sprite = isEnabled ? EnableIcon : DisableIcon;
        }
    }
}
