/*
 * Rewrites a loaded story table in place so that its shorthands are spelled out. Complete goes
 * through the sections in a fixed order, converting editor events in conversation lines and
 * sending texts to searchKeywords, which fills in missing words in the shared _keywords table.
 * Combined keywords are split at the end. Run it once per loaded story: the "editor" tables stay
 * in their lines, so a second run would append their events again.
 */
using System.Text.RegularExpressions;

namespace Onlooker.Game;

/// <summary>Spells out a story file's shorthands in place: combined keys, editor events, and the words that only links give.</summary>
public sealed partial class StoryNormaliser
{
    private readonly JsonTable _story;
    private readonly JsonTable _keywords;

    /// <summary>
    /// The keywords are the story's own table, so words written there change the story.
    /// </summary>
    private StoryNormaliser(JsonTable story) => (_story, _keywords) = (story, story.Table("keywords") ?? []);

    public static void completeStoryData(JsonTable story) => new StoryNormaliser(story).Complete();

    /// <summary>The order matters: the first link met for a keyword gives its word.</summary>
    private void Complete()
    {
        SplitCombinedKeys(_story.Table("recordings"), shared => shared);
        Entries("phoneCalls").Concat(Entries("chats")).ToList().ForEach(completeConversation);
        Entries("news").Concat(Entries("emails")).ToList().ForEach(completePlainTable);
        SplitCombinedKeys(_story.Table("emails")?.Table("mission")?.Table("reply"), shared => shared);
        foreach (var step in _story.Table("script")?.Table("predefinedActions")?.Values.SelectMany(Tables) ?? [])
        {
            searchKeywords(step["action"] is "say" ? step["text"] : null);
        }

        foreach (var page in Entries("keywords").SelectMany(keyword => Tables(keyword.Table("browser")?["data"])))
        {
            Tables(page["struct"]).Prepend(page).ToList().ForEach(completePlainTable);
        }

        // Comes last so that a word found for a link whose id is the whole combined key, such as
        // "a,b", is copied to both "a" and "b".
        SplitCombinedKeywords();
    }

    private IEnumerable<JsonTable> Entries(string section) => _story.Table(section)?.Values.OfType<JsonTable>() ?? [];

    private static IEnumerable<JsonTable> Tables(object? list) => (list as JsonList)?.Tables ?? [];

    private static JsonList AsList(object? value) => value as JsonList ?? [value];

    /// <summary>
    /// The matches are copied to a list because the callers add keys to the same table while
    /// looping. A null table gives an empty list.
    /// </summary>
    private static List<KeyValuePair<string, object?>> Combined(JsonTable? table) =>
        [.. table?.Where(pair => pair.Key.Contains(',')) ?? []];

    private static void SplitCombinedKeys(JsonTable? table, Func<object?, object?> share)
    {
        foreach (var (key, value) in Combined(table))
        {
            // Each part receives the same object, not a copy, and the combined key stays in the
            // table.
            var shared = share(value);
            Array.ForEach(key.Split(','), part => table![part] = shared);
        }
    }

    private void SplitCombinedKeywords()
    {
        foreach (var (key, value) in Combined(_keywords))
        {
            foreach (var id in TrimmedParts(key))
            {
                var entry = _keywords.Table(id) ?? [];
                // An entry's own non-empty text wins over the combined one, while other fields are
                // overwritten. If "a" has the text "x" and "a,b" has "y", then "a" keeps "x" and
                // "b" gets "y".
                var keepsText = entry["text"] is string { Length: > 0 };
                foreach (var (field, content) in (value as JsonTable ?? []).Where(pair => pair.Key != "text" || !keepsText))
                {
                    entry[field] = content;
                }

                _keywords[id] = entry;
            }
        }
    }

    private static string[] TrimmedParts(string names) =>
        names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private void completeConversation(JsonTable conversation)
    {
        foreach (var node in conversation.Where(pair => pair.Key != "comments").Select(pair => pair.Value).OfType<JsonTable>())
        {
            var answers = node.Table("keywords")?.Values.SelectMany(value => Tables(AsList(value))) ?? [];
            IEnumerable<JsonTable> spoken = node["text"] is JsonList variants ? Tables(variants) : [node];
            // The lines are the node itself or its text variants, then the keyword answers whose
            // text is not a list, then "texts".
            foreach (var line in spoken.Concat(answers.Where(answer => answer["text"] is not JsonList)).Concat(Tables(node["texts"])))
            {
                convertEditorEvents(line);
                searchKeywords(line["text"]);
            }

            // Splitting must follow the loop above. Answers under "a,b" would otherwise be met
            // three times, under "a,b", "a" and "b", and their editor events appended each time.
            SplitCombinedKeys(node.Table("keywords"), AsList);
        }
    }

    private static void convertEditorEvents(JsonTable line)
    {
        if (line.Table("editor") is not { } editor)
        {
            return;
        }

        if (!line.Is("events"))
        {
            line["events"] = new JsonList();
        }

        // Editor events come either as finished records or as comma-separated names by type. For
        // instance, "setVar" with "a, b" gives two records with the value "true".
        line.List("events")?.AddRange(editor["events"] switch
        {
            JsonList records => records,
            JsonTable namesByType =>
                namesByType.SelectMany(pair => TrimmedParts(pair.Value as string ?? "").Select(name => Record(pair.Key, name))),
            _ => [],
        });

        static object? Record(string type, string name) => type == "deleteVar"
            ? new JsonTable { ["type"] = "setVar", ["name"] = name, ["value"] = "unset" }
            : new JsonTable { ["type"] = type, ["name"] = name, ["value"] = "true" };
    }

    /// <summary>
    /// Looks only at the table's direct values; nested tables and lists are ignored by
    /// searchKeywords.
    /// </summary>
    private void completePlainTable(JsonTable table) => table.Values.ToList().ForEach(searchKeywords);

    private void searchKeywords(object? value)
    {
        // A text without a space after trimming is not searched, so a lone one-word link gives no
        // word.
        if ((value as string)?.Trim() is not { } text || !text.Contains(' '))
        {
            return;
        }

        foreach (Match link in LinkAtWordStart().Matches(text))
        {
            // A keyword that already has a word keeps it, which is why the order of the sections
            // counts.
            if (_keywords.Table(link.Groups["id"].Value) is { } keyword && !keyword.Is("word"))
            {
                keyword["word"] = link.Groups["word"].Value;
            }
        }
    }

    /// <summary>
    /// In "see [k1]red door[ now" the id is "k1" and the word "red door". The opening bracket must
    /// stand at the start of the text or after a space.
    /// </summary>
    [GeneratedRegex(@"(?<=^| )\[(?<id>[^\[\]]*)\](?<word>[^\[]*)\[")]
    private static partial Regex LinkAtWordStart();
}
