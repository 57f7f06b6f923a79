namespace Onlooker.Game;

public sealed partial class diaryController
{
    private JsonTable _arrowShown = [];

    /// <summary>The board is being redrawn because a word was rubbed out, so the pencil stays quiet.</summary>
    public bool recentlyRemoved { get; set; }

    public JsonTable collectData() => new() { ["arrowShown"] = _arrowShown };

    public void setData(JsonTable? data) => _arrowShown = data?.Table("arrowShown") ?? [];

    /// <summary>Writes a word onto its story's page, after the words that come with it.</summary>
    public void writeWord(JsonTable word, storyController story)
    {
        var id = word["id"].ToText();
        addTab(story);
        story.keywordsListHashtable[id] ??= new JsonTable();
        WriteWordsThatComeWith(id, story);
        if (EntryOf(story, id) is not { } entry)
        {
            Log.Error($"Cant find diary{story.getStoryId()}/{keywordInterface.NamePrefix}{id}");
            return;
        }

        if (!main.isInitFromSaving && !recentlyRemoved)
        {
            main.playSound("cuadernoEscribirSound");
        }

        entry.Write(word, story);
        if (entry.isImage)
        {
            LightIcon();
        }
    }

    /// <summary>Runs the story's deduction board.</summary>
    public void generateKeywords(storyController story)
    {
        closeOpenQuestion();
        if (PageOf(story) is { } page)
        {
            new DeductionBoard(this, story, page, _arrowShown).Run();
        }

        if (diaryOpen && story == sc)
        {
            ConfigureTurnedPage();
            hideQueueWords();
        }

        recentlyRemoved = false;
    }

    public void removeVideo(storyController story) => EntryOf(story, "video")?.Object.SetActive(false);

    /// <summary>Marks the closed diary on the desk as having something new.</summary>
    internal void LightIcon()
    {
        if (!diaryOpen)
        {
            main.Get<changeNotifyInterface>("diary").setLight();
        }
    }

    private void WriteWordsThatComeWith(string id, storyController story)
    {
        foreach (var added in story.getKeywordInfo(id)?.LikeList("addWords").Texts ?? [])
        {
            writeWord(new JsonTable { ["id"] = added, ["text"] = story.getKeywordInfo(added)?["text"] }, story);
            if (main.isInitFromSaving)
            {
                // A saved day has no note of these words, and they are not news.
                story.setSeen(added);
                EntryOf(story, added)?.setReaded();
            }
        }
    }

    /// <summary>Marks the page shown as seen; with <paramref name="update"/> its new words also lose their bold look.</summary>
    private void setAllSeen(bool update)
    {
        foreach (var entry in ActivePage?.GetAllBelow<keywordInterface>() ?? [])
        {
            if (sc!.checkKeyword(entry.id))
            {
                sc.setSeen(entry.id);
                if (update)
                {
                    entry.setReaded();
                }
            }
        }
    }

    private keywordInterface? EntryOf(storyController story, string id) =>
        PageOf(story)?.Child(keywordInterface.NamePrefix + id)?.Get<keywordInterface>();
}
