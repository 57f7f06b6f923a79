/*
 * Picks the clues out of a story's diary configuration and either adds them to the running story
 * or writes their English texts into a diary page. Both ways go through CluesOf, which leaves out
 * the words that serve as conclusions. The getString pair resolves a raw text against a language
 * table.
 */
namespace Onlooker.Game;

public sealed partial class debug
{
    private const string Missing = "n/d";

    /// <summary>Gives the story the clues of its board, and none of its conclusions.</summary>
    public static void UnlockDiaryNotes(storyController story, int wordLimit) =>
        CluesOf(story.getStoryData(), wordLimit + 1).ForEach(story.addKeyword);

    /// <summary>Writes the English clues into the entries of a diary page, to see how they fit.</summary>
    public static void UnlockAllNotesAtScene(SceneObject parent, JsonTable storyData)
    {
        var english = main.ReadTable("loc/en.json");
        foreach (var id in CluesOf(storyData, int.MaxValue))
        {
            var name = "diaryWord" + id;
            Log.Error(name);
            if (storyData.Table("keywords")?.Table(id) is not { } keyword)
            {
                continue;
            }

            if (parent.Child(name)?.TryGet<TextRenderer>() is { } entry)
            {
                entry.Text = getString(keyword.Text("text"), english);
            }
            else
            {
                Log.Error($"Cant find go with name = {name}");
            }
        }

        Log.Info("Completed");
    }

    /// <summary>
    /// For "diary_12~Hello" the entry 12 of section diary is used, and Hello if that is missing or
    /// empty. An id without an underscore goes straight to the fallback, a text without a tilde
    /// comes back unchanged, and null gives the missing mark.
    /// </summary>
    public static string getString(string? raw, JsonTable table)
    {
        if (raw?.Split('~') is not [var id, var fallback, ..])
        {
            return raw ?? Missing;
        }

        var text = id.Split('_') is [var section, var entry, ..] ? getString(section, entry, table) : Missing;
        return text is "" or Missing ? fallback : text;
    }

    public static string getString(string section, string id, JsonTable table)
    {
        if (table.Table(section) is { } entries)
        {
            return entries.Text(id) ?? Missing;
        }

        // The two messages tell a section that is present but not a table from one that is absent.
        Log.Info($"{(table.ContainsKey(section) ? "section no encnotrada" : "Sección no encontrada")} {section}/{id}");
        return Missing;
    }

    /// <summary>A word that several zones name counts as what the last of them makes it.</summary>
    private static List<string> CluesOf(JsonTable storyData, int mostPerZone)
    {
        // Setting a word again changes its value but keeps its place, so clues come out in the
        // order in which they were first met.
        var isClue = new OrderedDictionary<string, bool>();
        foreach (var zone in storyData.Table("diaryConfig")?.LikeList("zones").Tables ?? [])
        {
            var conclusions = zone.LikeList("selectableWords").Texts
                .Concat(zone.LikeList("mainWord").Tables.Select(each => each["word"].ToText()));
            // The limit counts words before conclusions are removed, so a zone can yield fewer
            // clues than its limit.
            zone.LikeList("words").Texts.Take(mostPerZone).ToList().ForEach(id => isClue[id] = true);
            // Must follow the line for words, so that a word listed as both in one zone ends up a
            // conclusion.
            conclusions.ToList().ForEach(id => isClue[id] = false);
        }

        return [.. isClue.Keys.Where(id => isClue[id])];
    }
}
