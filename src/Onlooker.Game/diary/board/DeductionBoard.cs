namespace Onlooker.Game;

/// <summary>
/// One run of a story's "diaryConfig": known words draw circles, enough of them write a conclusion or raise a question, and
/// arrows and pictures follow. What is drawn is the board's only memory, so a zone sees earlier zones as this run left them.
/// </summary>
internal sealed class DeductionBoard(diaryController diary, storyController story, SceneObject page, JsonTable arrowShown)
{
    private const float ChimeVolume = 0.7f;

    public void Run()
    {
        var config = story.getStoryData().Table("diaryConfig") ?? [];
        Each("zones", DrawZone);
        Each("arrows", DrawArrow);
        Each("images", DrawPicture);

        void Each(string key, Action<JsonTable> draw) => config.LikeList(key).Tables.ToList().ForEach(draw);
    }

    /// <summary>The names in a comma-separated value of a condition.</summary>
    internal static string[] Names(JsonTable condition, string key) => condition.Text(key)?.Split(',') ?? [];

    private void DrawZone(JsonTable zone)
    {
        var circle = zone["circle"].ToText();
        var count = zone.LikeList("words").Texts.Count(ShowIfKnown);
        if (Conclude(zone, circle, count))
        {
            if (zone.Is("selectableWords"))
            {
                zone.LikeList("selectableWords").Texts.ToList().ForEach(id => Entry(id)?.SetActive(false));
                Question(circle)?.Withdraw();
            }
        }
        else if (zone.Is("wordSelector"))
        {
            Ask(zone, circle, count);
        }
        else if (!zone.Is("mainWord") && count > 0)
        {
            story.addMiscData($"sound_{circle}", "true");
            Part(circle).SetActive(true);
        }
    }

    private bool ShowIfKnown(string id)
    {
        if (Entry(id) is not { } entry)
        {
            Log.Error($"NO ENCONTRADO {page.Name}/{keywordInterface.NamePrefix}{id}");
            return false;
        }

        var isKnown = story.checkKeyword(id);
        entry.SetActive(isKnown);
        if (isKnown && story.keywordsListHashtable.Table(id)?.Is("seen") != true)
        {
            entry.Get<keywordInterface>().ShowAsNew();
            story.setSeen(id);
        }

        return isKnown;
    }

    /// <summary>
    /// Writes every conclusion that holds, in order, each taking the place of the one before it, so that the last of them keeps the
    /// circle's head line. A conclusion that still holds is written again at every run.
    /// </summary>
    private bool Conclude(JsonTable zone, string circle, int count)
    {
        string? chosen = null;
        foreach (var conclusion in zone.LikeList("mainWord").Tables.Where(each => checkDiaryCondition(each, count)))
        {
            var word = conclusion["word"].ToText();
            if (chosen != null && chosen != word)
            {
                Entry(chosen)?.SetActive(false);
            }

            chosen = word;
            if (!main.isInitFromSaving && IsFirstTime($"sound_{circle}MainWord"))
            {
                Chime();
            }

            Part(circle).SetActive(true);
            Write(word);
        }

        return chosen != null;
    }

    /// <summary>Learning a new word runs the whole board once more, before this run goes on.</summary>
    private void Write(string id)
    {
        var record = story.getKeywordInfo(id) ?? throw new InvalidOperationException($"{story.getStoryId()} has no keyword \"{id}\"");
        record["id"] = id;
        story.addKeyword(record);
        diary.writeWord(record, story);
        main.Get<BrowserController>("Browser").wordAdded(story);
        Entry(id)?.SetActive(true);
    }

    private void Ask(JsonTable zone, string circle, int count)
    {
        var question = Question(circle)!;
        var cases = zone["wordSelector"] is JsonTable single ? [single] : zone.LikeList("wordSelector").Tables;
        if (zone.LikeList("selectableWords").Texts.Any(story.checkKeyword))
        {
            question.Withdraw();
            Part(circle).SetActive(true);
        }
        else if (cases.Any(Holds))
        {
            Part(circle).SetActive(true);
            question.Offer(story, circle);
            if (IsFirstTime($"sound_{circle}Selector"))
            {
                Chime();
                diary.LightIcon();
                diary.addToQueue(story.getStoryId(), Part(circle));
            }
        }

        bool Holds(JsonTable condition) => condition.Is("complex")
            ? condition.LikeList("complex").Tables.All(each => checkDiaryCondition(each, count))
            : checkDiaryCondition(condition, count);
    }

    /// <summary>An arrow joins circles that have no open question, and once drawn it stays.</summary>
    private void DrawArrow(JsonTable arrow)
    {
        var name = arrow["arrow"].ToText();
        var key = page.Name + name;
        if (checkDiaryCondition(arrow, 0) && !Names(arrow, "haveCircle").Any(circle => Question(circle)?.IsAsking == true))
        {
            arrowShown[key] = true;
        }

        Part(name).SetActive(arrowShown.Is(key));
    }

    private void DrawPicture(JsonTable picture)
    {
        var isEarned = Names(picture, "haveWord").All(story.checkKeyword);
        if (isEarned || !picture.Is("notDisable"))
        {
            Part(picture["image"].ToText()).SetActive(isEarned);
        }
    }

    private bool checkDiaryCondition(JsonTable condition, int zoneCount)
    {
        var count = condition.Is("words") ? condition.LikeList("words").Texts.Count(story.checkKeyword) : zoneCount;
        return (!condition.Is("atLeast") || count >= condition["atLeast"].ToInt())
            && Names(condition, "haveWord").All(story.checkKeyword)
            && Names(condition, "haveCircle").All(circle => Part(circle).IsOwnActive || Question(circle)?.IsAsking == true);
    }

    private bool IsFirstTime(string marker)
    {
        var isFirst = story.getMiscData(marker) == null;
        story.addMiscData(marker, "true");
        return isFirst;
    }

    private static void Chime()
    {
        if (!main.isInitFromSaving)
        {
            main.playSoundFromResources("Tag dudoso arpegio", ChimeVolume);
        }
    }

    private SceneObject Part(string name) => page.Child(name) ?? throw new InvalidOperationException($"{page.Name} has no \"{name}\"");

    private SceneObject? Entry(string id) => page.Child(keywordInterface.NamePrefix + id);

    private keywordInterfaceDiaryShow? Question(string circle) =>
        page.Child($"{circle}Selector/{circle}SelectorWord")?.Get<keywordInterfaceDiaryShow>();
}
