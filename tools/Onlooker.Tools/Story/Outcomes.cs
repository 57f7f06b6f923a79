namespace Onlooker.Tools;

/// <summary>Finds a story's outcomes in its file: the things a player does there that change a scene or a variable that is read.</summary>
internal sealed class Outcomes
{
    private readonly JsonTable _story;
    private readonly HashSet<string> _readVariables = [];
    private readonly Dictionary<string, Outcome> _byEvents = [];
    /// <summary>What does something but changes nothing that is read, by its events: one name for the ways to the same.</summary>
    private readonly Dictionary<string, string> _unplayed = [];

    private Outcomes(JsonTable story)
    {
        _story = story;
        Visit(story, table =>
        {
            _readVariables.UnionWith(Outcome.Words(table, "if"));
            _readVariables.UnionWith(Outcome.Words(table, "ifNot"));
        });
    }

    /// <summary>The outcomes, in the order in which the file names them.</summary>
    public static List<Outcome> Of(JsonTable story) => Find(story).Outcomes;

    /// <summary>
    /// The things a player can do in the story that do something but change no scene, ending or variable that is read, such
    /// as the replies to its mission: no game plays them, since the cameras would show the same as when nobody acts.
    /// </summary>
    public static List<string> Unplayed(JsonTable story) => Find(story).Unplayed;

    private static (List<Outcome> Outcomes, List<string> Unplayed) Find(JsonTable story)
    {
        var found = new Outcomes(story);
        found.FindAll();
        var all = found._byEvents.Values.ToList();
        foreach (var outcome in all)
        {
            var knocks = outcome.Ways.Select(way => way.Knock).OfType<JsonTable>().ToList();
            outcome.After = all.FirstOrDefault(other => other != outcome && Contains(other.Events, knocks));
        }

        return (all, found._unplayed.Values.Where(name => !all.Any(outcome => outcome.Name == name)).ToList());
    }

    private void FindAll()
    {
        foreach (var kind in (string[])["phoneCalls", "chats"])
        {
            foreach (var (id, nodes) in Entries(_story.Table(kind)))
            {
                var contact = ContactOf(id);
                Talk(id, nodes, contact is { } click ? [click.Event] : [], contact is { } word ? [word.Word] : [], knock: null);
            }
        }

        foreach (var (id, mail) in Entries(_story.Table("emails")))
        {
            foreach (var (words, events) in Lists(mail.Table("reply")))
            {
                foreach (var word in words.Split(','))
                {
                    Add($"reply {words.Split(',')[0]}{(words.Contains(',') ? "..." : "")} to {id}", events, new Way([], Needed(word), null, id, word));
                }
            }
        }

        foreach (var (item, addresses) in Entries(_story.Table("items")))
        {
            foreach (var (address, events) in Lists(addresses))
            {
                Add($"send {item} to {address}", events, new Way([], [address], null));
            }
        }

        // Visitors whom an event sends: their talk is open once they knock.
        Visit(_story, table =>
        {
            if (table.Text("type") == "knockDoor" && table.Table("conversation") is { } conversation)
            {
                Talk("door", conversation, [table], [], table);
            }
        });
    }

    /// <summary>
    /// The options and keyword answers of one talk, walked from its first node: each needs what the steps on the way there
    /// needed, and does what they did too.
    /// </summary>
    private void Talk(string id, JsonTable nodes, IReadOnlyList<JsonTable> guards, IReadOnlyList<string> contact, JsonTable? knock)
    {
        var (visited, waiting) = (new HashSet<string>(), new Queue<Step>([new Step("1", id + ":", guards, contact, [])]));
        while (waiting.TryDequeue(out var at))
        {
            if (!visited.Add(at.Node) || nodes.Table(at.Node) is not { } node)
            {
                continue;
            }

            foreach (var option in node.List("texts")?.Tables ?? [])
            {
                var name = option.Text("text") is { } text ? TextName(text) : "on";
                var next = at.Then(option, name, Outcome.Words(option, "haveWord"));
                Add(next.Name, next.Events, new Way(next.Guards, next.Words, knock));
                Enqueue(waiting, next, option.Text("goto") ?? option.Text("gotoKeywords"));
            }

            // An answer may name several words, any of which gives it; "none" is giving up, which needs none.
            foreach (var (answers, answer) in Entries(node.Table("keywords")))
            {
                var steps = answers.Split(',').Select(word => at.Then(answer, answers, word == "none" ? [] : [word])).ToList();
                steps.ForEach(next => Add(next.Name, next.Events, new Way(next.Guards, next.Words, knock)));
                Enqueue(waiting, steps[0], answer.Text("goto"));
            }
        }
    }

    private static void Enqueue(Queue<Step> waiting, Step step, string? node)
    {
        if (node != null)
        {
            waiting.Enqueue(step with { Node = node });
        }
    }

    private void Add(string name, JsonList? events, Way way)
    {
        if (events == null || !Matters(events))
        {
            if (events is { Count: > 0 })
            {
                _unplayed.TryAdd(JSONUtils.ArrayToJSON(events), name);
            }

            return;
        }

        // A visitor comes at an hour of their own, often after what a call could have forestalled: a game of its own.
        var key = JSONUtils.ArrayToJSON(events) + (way.Knock != null ? " at the door" : "");
        if (!_byEvents.TryGetValue(key, out var outcome))
        {
            var twins = _byEvents.Values.Count(other => other.Name == name || other.Name.StartsWith(name + " #", StringComparison.Ordinal));
            outcome = _byEvents[key] = new Outcome(twins == 0 ? name : $"{name} #{twins + 1}", events);
        }

        outcome.Ways.Add(way);
    }

    /// <summary>What a reply needs: a wrong answer nothing, a time the look at a clock, and any other answer its word.</summary>
    private static List<string> Needed(string answer) =>
        answer == "default" ? [] : answer.All(char.IsAsciiDigit) ? [storyController.TimeWord] : [answer];

    /// <summary>Whether the events change the story's course: a scene, an ending, or a variable that a condition reads.</summary>
    private bool Matters(JsonList events) => events.Tables.Any(entry =>
        entry.Text("type") is { } type && (type.StartsWith("changeScene", StringComparison.Ordinal) || type == "addEnding")
        || (entry.Text("type") == "setVar" && Outcome.Words(entry, "name").Any(_readVariables.Contains))
        || Matters(entry.List("then") ?? []) || Matters(entry.List("else") ?? []));

    /// <summary>The keyword whose icon rings or opens that talk, and the event that does it.</summary>
    private (string Word, JsonTable Event)? ContactOf(string talk) => Entries(_story.Table("keywords"))
        .SelectMany(entry => (entry.Value.List("clickEvents")?.Tables ?? []).Select(click => (entry.Key, click)))
        .Where(contact => contact.click.Text("id") == talk)
        .Select(contact => ((string Word, JsonTable Event)?)contact)
        .FirstOrDefault();

    /// <summary>A text id without its section and its English: "story_oOwn~Yes" is "oOwn".</summary>
    private static string TextName(string text) => text.Split('~')[0].Split('_')[^1];

    private static IEnumerable<KeyValuePair<string, JsonTable>> Entries(JsonTable? table) =>
        (table ?? []).Where(entry => entry.Value is JsonTable).Select(entry => KeyValuePair.Create(entry.Key, (JsonTable)entry.Value!));

    private static IEnumerable<(string Key, JsonList List)> Lists(JsonTable? table) =>
        (table ?? []).Where(entry => entry.Value is JsonList).Select(entry => (entry.Key, (JsonList)entry.Value!));

    private static bool Contains(JsonList events, List<JsonTable> tables)
    {
        var found = false;
        Visit(events, table => found |= tables.Contains(table));
        return found;
    }

    /// <summary>Calls the action on every table inside, depth first.</summary>
    private static void Visit(object? value, Action<JsonTable> action)
    {
        if (value is JsonTable table)
        {
            action(table);
            table.Values.ToList().ForEach(inner => Visit(inner, action));
        }
        else if (value is JsonList list)
        {
            list.ForEach(inner => Visit(inner, action));
        }
    }

    /// <summary>Where a walk through a talk has got to, and what the way there asked and did.</summary>
    private sealed record Step(string Node, string Name, IReadOnlyList<JsonTable> Guards, IReadOnlyList<string> Words, JsonList Events)
    {
        public Step Then(JsonTable choice, string name, IEnumerable<string> words) => this with
        {
            Name = $"{Name} {name}",
            Guards = [.. Guards, choice],
            Words = [.. Words, .. words],
            Events = [.. Events, .. choice.List("events") ?? []],
        };
    }
}
