namespace Onlooker.Game;

// The game variables, and the condition lists that content evaluates over them. A story's variable is named "story_name".
public sealed partial class main
{
    private JsonTable vars = [];

    public JsonTable getVars() => vars;

    public void setVar(string id, int val) => vars[id] = val;

    /// <summary>Stores the text as it is, even "false".</summary>
    public void setVar(string id, string? value) => vars[id] = value;

    /// <summary>False removes the variable.</summary>
    public void setVar(string id, bool value) => StoreOrRemove(id, value ? true : null);

    /// <summary>The texts "false" and "unset" remove the variable.</summary>
    public void setVarString(string id, string value)
    {
        Log.Info($"setVarString PONGO VAR {id} a {value}");
        StoreOrRemove(id, value is "false" or "unset" ? null : value);
    }

    public object? getVar(string id) => vars[id];

    public object? getVar(string id, storyController? story) => story.IsAlive() ? vars[$"{story.getStoryId()}_{id}"] : null;

    public int getVarInt(string id) => vars[id]?.ToInt() ?? 0;

    /// <summary>The value, or the boolean false.</summary>
    public object getVarString(string id) => vars[id] ?? false;

    /// <summary>
    /// The entries whose conditions hold, with "then" and "else" lists put in their place. They are the same tables, not copies.
    /// </summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(list))]
    public JsonList? processConditions(JsonList? list, storyController? story, string? dataLocation = null)
    {
        if (list == null)
        {
            return null;
        }

        var kept = new JsonList();
        foreach (var entry in list.Tables)
        {
            kept.AddRange(checkCondition(entry, story, dataLocation, kept.Count) ?? []);
        }

        return kept;
    }

    /// <summary>What one entry gives to a list that has kept <paramref name="total"/> entries so far.</summary>
    public JsonList? checkCondition(JsonTable res, storyController? story, string? dataLocation, int total)
    {
        story = story.OrNull() ?? GenericStory;
        return res.Is("disabled") ? []
            : !new Condition(res, story, dataLocation, total).Holds() ? checkElseCondition(res, story, dataLocation)
            : processConditions(res.List("then"), story, dataLocation) ?? [res];
    }

    public JsonList? checkElseCondition(JsonTable data, storyController? story, string? dataLocation) =>
        processConditions(data.List("else"), story, dataLocation);

    /// <summary>Whether a stored event's "startWhen" and "startWhenNot" let it run now.</summary>
    public bool checkWaitConditions(JsonTable current)
    {
        var story = current["storyController"] as storyController;
        if (current.Text("startWhen") is { } needed && getVar(needed, story) == null)
        {
            return false;
        }

        if (current.Text("startWhenNot") is not { } forbidden)
        {
            return true;
        }

        Log.Info("Tiene startWhenNot " + forbidden);
        return getVar(forbidden, story) == null;
    }

    private void StoreOrRemove(string id, object? value)
    {
        if (value == null)
        {
            vars.Remove(id);
        }
        else
        {
            vars[id] = value;
        }
    }
}
