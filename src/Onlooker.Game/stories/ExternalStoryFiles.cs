/*
 * Reads the files that the index lists for a story and merges each into its scenes, chats or phone
 * calls, according to the file's shortened name and content.
 */
namespace Onlooker.Game;

/// <summary>Brings the scenes and conversations that are kept in files of their own into their story.</summary>
public static class ExternalStoryFiles
{
    private const string Extension = ".json";

    public static void MergeInto(JsonTable story, string storyId, JsonTable index)
    {
        foreach (var file in index.List(storyId)?.Texts ?? [])
        {
            // For story "ana", "ana/ana_scenes.json" becomes "scenes.json". The id with its
            // underscore goes first, or "_scenes.json" would remain.
            var name = file.Replace(storyId + "_", "").Replace(storyId, "").Replace("/", "").Replace("external", "");
            if (name.EndsWith(Extension, StringComparison.Ordinal) && main.getResourceFile("external/" + file) is { Length: > 0 } text)
            {
                Merge(story, name.Replace(Extension, ""), JSONUtils.ParseJSON(text));
            }
        }
    }

    private static void Merge(JsonTable story, string name, JsonTable content)
    {
        if (name == "scenes")
        {
            foreach (var (id, scene) in content)
            {
                // An existing scene with this id is replaced; without a "scenes" table the scene
                // is dropped.
                story.Table("script")?.Table("scenes")?[id] = scene;
            }

            return;
        }

        var (chats, calls) = (TableMadeIfMissing(story, "chats"), TableMadeIfMissing(story, "phoneCalls"));
        (content.Table("1")?.Is("config") == true ? chats : calls)[name] = content;
    }

    /// <summary>
    /// Stores the table back, so additions reach the story.
    /// </summary>
    private static JsonTable TableMadeIfMissing(JsonTable story, string key) => (JsonTable)(story[key] = story.Table(key) ?? []);
}
