/*
 * Compares the keyword ids that a story defines with those it teaches and those it tests, then
 * checks each keyword's own record. Run collects the definitions, the lessons and the tests before
 * it reports, because an id may be used far from where it is defined. Lessons draws on links in
 * English texts, on item objects in the sets, and on events and diary conclusions. MainWords is
 * separate from Run and gathers only the words of the diary's conclusions and main layout.
 */
namespace Onlooker.Tools;

/// <summary>Checks that a story's keywords are defined where they are used, can be learnt, and fit their diary page.</summary>
internal sealed class KeywordCheck(LanguageCheck languages, Spot story, SceneObject sets)
{
    private static readonly string[] TestKeys = ["haveWord", "haveOneWord", "haveNotWord", "ifHaveWord", "ifNotHaveWord",
        "removeKeywords", "words"];
    private static readonly string[] BuiltIn = ["video", "videoCorrecto", "videoIncorrecto"];

    /// <summary>The keys that each type of page cannot do without.</summary>
    private static readonly Dictionary<string, string> PageKeys = new()
    {
        ["metayou"] = "name status phone job email",
        ["meta"] = "name status phone job email",
        ["guide"] = "name",
        ["new"] = "title",
        ["wiki"] = "pageName pageCategory dataField1 dataField2 dataField3 dataField4 pageText",
        ["web"] = "url struct",
        ["map"] = "text",
        ["shop"] = "id",
    };

    /// <summary>A news page shows these as they stand, so plain text would be English in every language.</summary>
    private static readonly string[] NewsTexts = Spot.Words("title subtitle text source");

    private Spot Keywords => story["keywords"];

    /// <summary>
    /// A word that is not a text enters the set as an empty string.
    /// </summary>
    public static HashSet<string> MainWords(Spot story) =>
        [.. Conclusions(story).Concat(story["diaryConfig"]["layout"]["main"].Items).Select(word => word.Text ?? "")];

    public void Run()
    {
        // One record may define several ids: the key "a, b" defines both a and b.
        var defined = Keywords.Items.SelectMany(keyword => keyword.Key.Split(',', StringSplitOptions.TrimEntries)).ToHashSet();
        var lessons = Lessons().ToList();
        // Elements of a list share its key, so "haveWord" may hold "a,b" or a list of texts; Names
        // splits each text at its commas.
        var tests = story.Everything.Where(spot => TestKeys.Contains(spot.Key)).SelectMany(spot => spot.Names.Select(id => (id, spot)));
        foreach (var (id, spot) in lessons.Concat(tests))
        {
            spot.Must(defined.Contains(id) || BuiltIn.Contains(id), $"there is no keyword \"{id}\"");
        }

        // Ids with an underscore join two keywords and need no lesson of their own.
        foreach (var id in defined.Where(id => !id.Contains('_')))
        {
            Keywords[id].Must(lessons.Exists(lesson => lesson.Id == id), "nothing teaches this keyword");
        }

        Keywords.Items.ToList().ForEach(CheckRecord);
        // The layout needs a real table, so Run must be called only for a story that could be
        // read.
        DiaryPageLayout.Problems(story.Table!).ToList().ForEach(story["diaryConfig"].Report);
    }

    private static IEnumerable<Spot> Conclusions(Spot story) => story["diaryConfig"]["zones"].Items
        .SelectMany(zone => zone["selectableWords"].Items.Concat(zone["mainWord"].Items.Select(each => each["word"])));

    /// <summary>Every place where the player can learn a keyword.</summary>
    private IEnumerable<(string Id, Spot Spot)> Lessons()
    {
        // A text that is no known string id is searched for links as it stands.
        var links = story.Everything.Where(spot => spot.Text != null)
            .SelectMany(spot => LanguageCheck.LinksIn(languages.English(spot.Text!) ?? spot.Text).Select(id => (id, spot)));
        var items = sets.GetAllBelow<StoryItemInterface>(includeInactive: true).Where(item => item.haveWord())
            .Select(item => (item.wordId, story with { Place = item.Object.Path }));
        var given = EventCheck.EventsIn(story).Where(record => record["type"].Text == "addKeyword").Select(record => record["id"])
            .Concat(story.Everything.Where(spot => spot.Key is "addWords" or "newId")).Concat(Conclusions(story));
        // Ids with a "{" are left out, and so are values that are not texts, since a null
        // comparison with false does not hold.
        return links.Concat(items).Concat(given.Where(spot => spot.Text?.Contains('{') == false).Select(spot => (spot.Text!, spot)));
    }

    private void CheckRecord(Spot keyword)
    {
        keyword.MayOnlyHave(Spot.Words(
            "text word clickEvents addWords removeKeywords isAddress type alternativeId browser wordNeeds id1 id2 linkPosition"));
        if (keyword.Key.Contains('_'))
        {
            // The key "a_b" needs records with exactly the keys a and b; "a_b_c" fails because it
            // has three parts.
            keyword.Must(keyword.Key.Split('_') is [var first, var second] && Keywords[first].Exists && Keywords[second].Exists,
                "it must join two keywords");
        }
        else if (!keyword.Key.Contains(','))
        {
            keyword.MustHave("text", "word");
        }

        // Compares two truth values, so having neither is also fine.
        keyword.Must(keyword["isAddress"].Exists == (keyword["type"].Text == "address"),
            "an address has both \"isAddress\" and \"type\": \"address\"");
        foreach (var page in keyword["browser"]["data"].Items)
        {
            if (page.Must(PageKeys.TryGetValue(page["type"].Text ?? "", out var keys), "there is no such type of page"))
            {
                page.MustHave(Spot.Words(keys!));
            }

            // Empty texts and pages of other types are passed over.
            foreach (var text in NewsTexts.Select(key => page[key]).Where(text => page["type"].Text == "new" && text.Text is { Length: > 0 }))
            {
                text.Must(text.Text!.Contains('~'), "a news page's texts are string ids");
            }
        }
    }
}
