namespace Onlooker.Game;

public sealed partial class storyController
{
    public const string TimeWord = "time";
    public const string VideoWord = "video";

    private const int WordsForAchievement = 190;

    /// <summary>The story's tab in the diary, once it has one.</summary>
    public smallTabInterface? tab;

    private JsonTable miscData = [];
    private bool hintConsumed;

    /// <summary>The records of the keywords found, in the order of their finding.</summary>
    public JsonList keywordsFound { get; } = [];

    /// <summary>The state of each word that the player knows; the diary adds those that it writes along with another.</summary>
    public JsonTable keywordsListHashtable { get; } = [];

    public JsonList getKeywords() => keywordsFound;

    public JsonTable? getKeywordInfo(string id) => storyData.Table("keywords")?.Table(id);

    public bool checkKeyword(string id) => keywordsListHashtable.Is(id);

    public void setSeen(string id) => keywordsListHashtable.Table(id)?["seen"] = true;

    public void addMiscData(string key, string value) => miscData[key] = value;

    public object? getMiscData(string key) => miscData.Is(key) ? miscData[key] : null;

    public string? getHint() => hintConsumed ? null : storyData.Table("metadata")?["hint"] as string;

    public void consumeHint() => hintConsumed = true;

    public void addKeyword(string id)
    {
        if (id == TimeWord)
        {
            removeKeyword(TimeWord); // each look at a clock replaces the last
        }

        if ((id == VideoWord ? new JsonTable { ["text"] = VideoWord } : getKeywordInfo(id)) is not { } record)
        {
            Log.Info($"PALABRA NO DEFINIDA EN CONFIGURACION {id}->{Name}");
            return;
        }

        record["id"] = id;
        addKeyword(record);
    }

    public void addKeyword(JsonTable objectData)
    {
        var id = objectData["id"].ToText();
        if (checkKeyword(id))
        {
            return;
        }

        objectData.List("removeKeywords")?.Texts.Where(checkKeyword).ToList().ForEach(removeKeyword);
        keywordsFound.Add(objectData);
        keywordsListHashtable[id] = new JsonTable();
        Diary.writeWord(objectData, this);
        RefreshBrowser();
        RefreshSigns();
        if (!main.isInitFromSaving)
        {
            CountWrittenWord();
            Diary.generateKeywords(this);
        }
    }

    public void removeKeyword(string id)
    {
        keywordsListHashtable.Remove(id);
        if (!keywordsFound.Remove(keywordsFound.Tables.FirstOrDefault(record => record["id"].ToText() == id)))
        {
            return;
        }

        if (id == VideoWord)
        {
            Diary.removeVideo(this);
        }
        else
        {
            Diary.recentlyRemoved = true;
            Diary.generateKeywords(this);
        }

        DiaryWord(id)?.SetActive(false);
    }

    /// <summary>Learns the keywords that these events give, and opens the diary on them. Other events are only logged.</summary>
    public void processEvents(IReadOnlyList<JsonTable> events)
    {
        var heard = simCamera ? [] : events.ToList();
        heard.ForEach(record => Log.Info(record["type"].ToText()));
        var lessons = heard.FindAll(record => record["type"] is "addKeyword");
        lessons.ForEach(record => addKeyword(record["id"].ToText()));
        if (lessons.Count > 0)
        {
            Diary.show();
        }
    }

    /// <summary>Learns every keyword whose "wordNeeds" are all found.</summary>
    public void checkNewWords()
    {
        foreach (var id in storyData.Table("keywords")?.Keys.ToList() ?? [])
        {
            if (getKeywordInfo(id)?.List("wordNeeds")?.All(need => keywordsFound.Tables.Any(found => Equals(found["id"], need))) == true)
            {
                addKeyword(id);
            }
        }
    }

    private SceneObject? DiaryWord(string id) => main.getObject($"diary{storyId}/diaryWord{id}");

    private void RefreshBrowser() => main.Get<BrowserController>("Browser").wordAdded(this);

    /// <summary>Links in the sets' own lettering change colour once they are known.</summary>
    private void RefreshSigns()
    {
        foreach (var actor in Object.Children.SelectMany(camera => camera.Children))
        {
            actor.TryGet<TextController>()?.restart(onlyIfLinks: true);
        }
    }

    private static void CountWrittenWord()
    {
        if (++main.writtenWords > WordsForAchievement)
        {
            SteamVOXIM.setAchievement("L30");
        }
    }
}
