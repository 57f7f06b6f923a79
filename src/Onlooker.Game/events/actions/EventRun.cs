namespace Onlooker.Game;

/// <summary>One event record on its way through its action.</summary>
public sealed class EventRun(JsonTable record, storyController story, EventsManager queue)
{
    public JsonTable Record => record;

    public storyController Story => story;

    public EventsManager Queue => queue;

    public string Id => Text("id");

    /// <summary>Set by an action that leaves no trace among the last events.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The quantity "q": a number, or a text whose placeholders resolve to one.</summary>
    public float Amount => record["q"] is string text ? Numbers.Parse(TextController.replaceText(text, null, null)) : record.Float("q");

    /// <summary>As <see cref="Amount"/>, but a text must be a whole number.</summary>
    public float WholeAmount => record["q"] is string text
        ? Numbers.ParseInt(TextController.replaceText(text, null, null))
        : record.Float("q");

    public string Text(string key) => record[key].ToText();

    public bool Is(string flag) => record.Is(flag);

    /// <summary>An entry of one of a story's tables, such as its "emails".</summary>
    public static JsonTable Entry(storyController? owner, string table, string id) =>
        owner?.getStoryData().Table(table)?.Table(id) ?? throw new ContentException($"there is no \"{id}\" in \"{table}\"");

    /// <summary>The entry that the record's "id" names in its own story.</summary>
    public JsonTable Entry(string table) => Entry(story, table, Id);
}
