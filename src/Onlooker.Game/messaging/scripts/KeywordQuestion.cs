namespace Onlooker.Game;

/// <summary>What answers a keyword question: a diary entry, or the generic answer beside the diary.</summary>
internal sealed record KeywordPick(string Id, string AlternativeId = "", string Text = "", bool IsImage = false)
{
    public static KeywordPick Generic { get; } = new(ConversationScript.GenericAnswer);

    /// <summary>Only main keywords and the recording can answer.</summary>
    public static KeywordPick? Of(keywordInterface? entry) =>
        entry is { isMain: true } or { isImage: true } ? new(entry.id, entry.alternativeId, entry.text, entry.isImage) : null;
}

/// <summary>Borrows the diary for a call's or a chat's question. A chat keeps it open until that is answered.</summary>
internal sealed class KeywordQuestion(Action<keywordInterface?> pick, Action<keywordInterface?> preview, bool isChat)
{
    private storyController? _story;

    /// <summary>The open question's answers by keyword id.</summary>
    public JsonTable? Answers { get; private set; }

    public bool HasGenericAnswer => Answers?.Is(ConversationScript.GenericAnswer) == true;

    private static diaryController Diary => main.Get<diaryController>("diaryObject");

    public void Ask(JsonTable answers, storyController? story)
    {
        (Answers, _story) = (answers, story);
        main.Get<BlockPhoneInterface>("phoneBlockTime").on();

        // A chat turns the diary to its contact's story; a call leaves it where the player had it.
        if (isChat)
        {
            Diary.setActiveStory(story);
        }

        Diary.setSelectionMode(pick, preview, new JsonTable { ["enabled"] = answers }, isChat, !isChat);
        Diary.hideTabs();
    }

    /// <summary>Closes the diary, whether or not a question is open.</summary>
    public void Close()
    {
        Answers = null;
        Diary.hide();
    }

    /// <summary>Closes the diary after a pick that answers nothing. The question stands, and opens it again.</summary>
    public static void Refuse()
    {
        Log.Warning("NO ESTA CONFIGURADO");
        Diary.hide();
    }

    public void KeepOpen()
    {
        if (Answers != null && !Diary.diaryOpen)
        {
            Ask(Answers, _story);
        }
    }
}
