namespace Onlooker.Game;

/// <summary>
/// Reads a conversation script: a table of nodes, "1" first. The telephone, the chat and the doorstep share this format,
/// but each follows it by rules of its own.
/// </summary>
public sealed class ConversationScript(JsonTable data, storyController? story, string? dataLocation = null)
{
    public const char LineSeparator = '|';

    /// <summary>The key of a keyword question's generic answer.</summary>
    public const string GenericAnswer = "none";

    private static readonly string[] GotoKeys = ["goto", "gotoKeywords", "gotoTexts"];

    public JsonTable Data => data;

    public storyController? Story => story;

    public JsonTable Start => Node("1");

    /// <summary>The player's closing line and where it leads, if the script has a hang-up branch.</summary>
    public JsonTable? HangUp => data.Table("endConversation")?.List("texts")?.FirstOrDefault() as JsonTable;

    public static bool CanAfford(JsonTable option) => option.LikeString("neededMoney") is not { } price
        || main.money >= Numbers.ParseInt(TextController.replaceText(price, null, null));

    /// <summary>What is appended to the label of an option that costs too much.</summary>
    public static string NoFundsRemark(JsonTable option) =>
        CanAfford(option) ? "" : $"  <color=red>({main.getString("misc2_optionNoFunds~")})</color>";

    /// <summary>Where a spoken option leads: "gotoType" and "goto". Of several goto keys the most particular wins.</summary>
    public static JsonTable NextStep(JsonTable option) =>
        GotoKeys.LastOrDefault(option.Is) is { } key ? Step(key, option[key]) : [];

    public static JsonTable Step(string gotoType, object? target) => new() { ["gotoType"] = gotoType, ["goto"] = target };

    /// <summary>The "text" of a node, option or answer in the current language; empty if it has none.</summary>
    public static string TextOf(JsonTable? entry) => entry?["text"] is string text ? main.getString(text) : "";

    public JsonTable Node(string? id) => data.Table(id ?? "") ?? throw new ContentException($"the conversation has no node \"{id}\"");

    /// <summary>As <see cref="Node"/>, for a conversation under way: a missing node is logged, so that the engine can end it.</summary>
    public JsonTable? Follow(string? id)
    {
        var node = data.Table(id ?? "");
        if (node == null)
        {
            Log.Error($"A conversation of \"{story?.getStoryId()}\" leads to the missing node \"{id}\"");
        }

        return node;
    }

    /// <summary>The entries whose conditions hold.</summary>
    public List<JsonTable> Passing(JsonList entries) => Passing(entries, dataLocation);

    /// <summary>A table as it is, or the first variant of a list whose conditions hold.</summary>
    public JsonTable? Choose(object? entry) => entry is JsonList variants ? Passing(variants).FirstOrDefault() : entry as JsonTable;

    /// <summary>Whatever holds the "text" that is to be said: the node itself, or the first of its text variants that passes.</summary>
    public JsonTable Speech(JsonTable node) => node["text"] is JsonList variants ? Choose(variants) ?? [] : node;

    /// <summary>A node's options from the top of the screen down. They are reversed first, which matters to counting conditions.</summary>
    public List<JsonTable> OptionsLastFirst(JsonTable node) => Passing(new JsonList(node.LikeList("texts").AsEnumerable().Reverse()), null);

    /// <summary>Hands the events under that key, if there are any, to the queue.</summary>
    public void Run(JsonTable? holder, string key) => main.instance.events.processEvents(holder?.List(key), story);

    private List<JsonTable> Passing(JsonList entries, string? location) =>
        [.. main.instance.processConditions(entries, story, location)!.Tables];
}
