/*
 * Keeps the contact rows, each paired with a ChatConversation, and turns them into saved data and
 * back. AddContact makes the pair under two separate parents, and RowOf finds it again by story
 * id. Histories are switched by moving them: Show puts one at x 0 and the rest at main.FarAway.
 * selectorOffset is the index of the first visible row, and updateScroll must run after it or the
 * rows change. Removing a contact and rebuilding them for a language go through WhenQuiet, which
 * holds them back while a conversation runs.
 */
namespace Onlooker.Game;

// The contact list, and the histories that are saved with it.
public sealed partial class ChatController
{
    private const int VisibleRows = 3;
    private const float ConversationDepth = -9;

    public required Template conversationTemplate;
    public required Template selectorTemplate;
    public required SceneObject chatSelectors;
    public required SceneObject chatConversations;
    public required SpriteRenderer chatSelectorScrollUp;
    public required SpriteRenderer chatSelectorScrollDown;
    public float ConversationsOffset = -33;

    private int selectorOffset;

    private List<chatSelectorInterface> Rows => [.. chatSelectors.Children.Select(row => row.Get<chatSelectorInterface>())];

    /// <summary>
    /// The largest offset that still fills the list: with 5 contacts it is 2, which shows rows 2 to
    /// 4; with 3 or fewer it is 0, so nothing scrolls.
    /// </summary>
    private int LastOffset => Math.Max(0, chatSelectors.Children.Count - VisibleRows);

    /// <summary>Shows a contact's history, unless somebody is talking.</summary>
    public void showChat(ChatConversation conversation)
    {
        if (actives == 0)
        {
            Show(conversation);
        }
    }

    public void scrollTo(string direction)
    {
        selectorOffset = Math.Clamp(selectorOffset + (direction == "up" ? -1 : 1), 0, LastOffset);
        updateScroll();
    }

    public void removeChat(storyController sc) => WhenQuiet(() =>
    {
        if (RowOf(sc) is { } row)
        {
            Remove(row);
            selectorOffset = 0;
            updateScroll();
        }
    });

    /// <summary>Lines wrap differently in another language, so every history is laid out anew.</summary>
    public void updateLang() => WhenQuiet(() =>
    {
        var saved = collectData();
        // The shown history is the one at x 0; if there is none, FindIndex gives -1, which becomes
        // the first row. The index is taken before the rows go, because setData builds new objects
        // and leaves them out of view.
        var shown = Math.Max(0, Rows.FindIndex(row => row.Conversation.Object.LocalX == 0));
        Rows.ForEach(Remove);
        setData(saved);
        if (Rows.ElementAtOrDefault(shown) is { } row)
        {
            Show(row.Conversation);
        }
    });

    public JsonTable collectData() => new()
    {
        ["conversations"] = new JsonList(Rows.Select(row => new JsonTable
        {
            ["storyId"] = row.Story.getStoryId(),
            ["wordChat"] = row.actionClick?.Name,
            ["texts"] = row.Conversation.getChatHistory(),
            ["chatId"] = row.Conversation.getChatId(),
        })),
        ["selectorOffset"] = selectorOffset,
    };

    /// <summary>
    /// Adds to the contacts already there, so updateLang removes those first.
    /// </summary>
    public void setData(JsonTable data)
    {
        foreach (var saved in data.LikeList("conversations").Tables)
        {
            Restore(saved);
        }

        // The offset is limited only now, since LastOffset depends on the restored rows: a saved 2
        // stays 2 with 5 contacts and becomes 1 with 4.
        selectorOffset = Math.Min(data["selectorOffset"]?.ToInt() ?? selectorOffset, LastOffset);
        updateScroll();
    }

    private static JsonTable ContactEntry(ConversationScript script) =>
        EventRun.Entry(script.Story, "chatConfig", script.Start["config"].ToText());

    private static void Remove(chatSelectorInterface row)
    {
        main.Trash(row.Object);
        main.Trash(row.Conversation.Object);
    }

    private chatSelectorInterface? RowOf(storyController story) => Rows.Find(row => row.Story.getStoryId() == story.getStoryId());

    private void Restore(JsonTable saved)
    {
        var (storyId, chatId) = (saved["storyId"].ToText(), saved["chatId"].ToText());
        if (main.instance.getStory(storyId) is not { } story || story.getStoryData().Table("chats")?.Table(chatId) is not { } data)
        {
            Log.Warning("Failed get story " + storyId);
            return;
        }

        var script = new ConversationScript(data, story);
        var row = AddContact(story, ContactEntry(script), scrollToIt: false);
        row.Conversation.startFromSave(chatId, script, saved.LikeList("texts"));
        row.Conversation.Object.LocalX = main.FarAway;
        if (saved["wordChat"] is string action)
        {
            row.LinkAction(action);
        }
    }

    private chatSelectorInterface AddContact(storyController story, JsonTable contact, bool scrollToIt)
    {
        var conversation = conversationTemplate.Instantiate(chatConversations);
        conversation.LocalZ = ConversationDepth;

        var row = selectorTemplate.Instantiate(chatSelectors).Get<chatSelectorInterface>();
        row.Fill(story, contact, conversation.Get<ChatConversation>());
        // The row has been made under chatSelectors by now, so LastOffset counts it and a new
        // contact comes into view.
        selectorOffset = scrollToIt ? LastOffset : selectorOffset;
        updateScroll();
        return row;
    }

    private void Show(ChatConversation shown) =>
        Rows.ForEach(row => row.Conversation.Object.LocalX = row.Conversation == shown ? 0 : main.FarAway);

    private void updateScroll()
    {
        foreach (var (index, row) in Rows.Index())
        {
            // Place 0 is the top. With offset 1 and the default spacing, row 3 gets place 2 and a
            // height of -66, while rows 0 and 4 get places -1 and 3 and are hidden.
            var place = index - selectorOffset;
            row.Object.SetActive(place is >= 0 and < VisibleRows);
            row.Object.LocalY = place * ConversationsOffset;
        }

        chatSelectorScrollUp.Object.SetActive(selectorOffset > 0);
        chatSelectorScrollDown.Object.SetActive(selectorOffset < LastOffset);
    }
}
