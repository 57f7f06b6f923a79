/*
 * Drives one row of the contact list. Fill ties the row to a story, a contact's data and its
 * conversation; OnUpdate then works out isAvailable anew each frame and sets the icons by it. A
 * tap only shows the conversation, whereas startChat passes the request on to the diary icon that
 * LinkAction has named.
 */
namespace Onlooker.Game;

/// <summary>A contact's row in the chat window: picture, name, and whether a chat can be started.</summary>
public sealed class chatSelectorInterface : TapTarget
{
    // The curtain that dims the list during a conversation lies between these two.
    private const float QuietDepth = -8;
    private const float TalkingDepth = -9;

    public required Sprite available;
    public required Sprite unavailable;
    public required Sprite bocadilloAvailable;
    public required Sprite bocadilloUnavailable;

    private JsonList? availability;
    private string? _actionName;

    public storyController Story { get; private set; } = null!;

    public ChatConversation Conversation { get; private set; } = null!;

    /// <summary>The icon in the diary that asks for a chat with this contact.</summary>
    public KeywordActionInterface? actionClick =>
        _actionName == null ? null : main.getObject($"diary{Story.getStoryId()}/{_actionName}")?.TryGet<KeywordActionInterface>();

    /// <summary>
    /// No availability list means no restriction, and a running chat stays available. Otherwise the
    /// story's diaryState must be empty, the story must not be the generic one, and the
    /// conversation's own check must pass.
    /// </summary>
    private bool isAvailable => availability == null || Conversation.checkActive()
        || (Story.diaryState == "" && Story.getStoryId() != main.GenericStoryId && Conversation.checkAvailability(availability));

    public void Fill(storyController story, JsonTable contact, ChatConversation conversation)
    {
        (Story, Conversation, availability) = (story, conversation, contact.List("availability"));
        Part("Image").Get<FittedPicture>().Load(contact.Text("image"));
        Part("Name").Get<TextController>().setText(contact["name"].ToText(), null);
        ShowTalking(false);
        // A keyword "7" gives "diaryWord7Action", which actionClick looks up below the story's
        // diary object. Without a keyword the row has no action until LinkAction is called.
        if (contact["relatedKeyword"].ToText() is { Length: > 0 } keyword)
        {
            LinkAction($"diaryWord{keyword}Action");
        }
    }

    public void LinkAction(string name) => _actionName = name;

    public void ShowTalking(bool isTalking)
    {
        Object.LocalZ = isTalking ? TalkingDepth : QuietDepth;
        Part("ChatIconTalking").SetActive(isTalking);
    }

    public void startChat()
    {
        if (isAvailable)
        {
            // With no linked or found icon this does nothing, not even the sound of a refusal.
            actionClick?.click();
        }
        else
        {
            main.playSoundFromResources("ClickInvalido");
        }
    }

    protected override void OnUpdate()
    {
        var isOnline = isAvailable;
        Picture("Status").Sprite = isOnline ? available : unavailable;
        // Needs a linked action as well, so a contact can show as available in "Status" while the
        // bubble still shows that no chat can be started.
        Picture("ChatIcon").Sprite = isOnline && _actionName != null ? bocadilloAvailable : bocadilloUnavailable;
        // For a contact with a list this sets the offline notice every frame, replacing what the
        // conversation set itself; for the others the notice is left alone.
        if (availability != null)
        {
            Conversation.ShowOffline(!isOnline);
        }
    }

    protected override void OnTap() => Object.TryGetAbove<ChatController>()!.showChat(Conversation);

    private SceneObject Part(string name) => Object.Child("tplchatSelector" + name)!;

    private SpriteRenderer Picture(string name) => Part(name).Get<SpriteRenderer>();
}
