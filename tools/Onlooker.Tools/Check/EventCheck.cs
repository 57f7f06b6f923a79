/*
 * Finds the event records in a piece of content by the keys of the lists that hold them, then
 * tests each record's type, timing and target. CheckAllIn goes through what EventsIn yields and
 * tests a record of unknown type no further. Targets are looked up in the story given to the
 * constructor, while ending frames and sounds come from the shared ContentCheck. Names that setVar
 * events set are added to that object, so tested variables can be judged only after the stories
 * have been checked.
 */
namespace Onlooker.Tools;

/// <summary>Checks event records against the story that they run for.</summary>
internal sealed class EventCheck(ContentCheck content, Spot story)
{
    private static readonly string[] ListKeys = Spot.Words(
        "events startEvents finishEvents clickEvents closeEvents eventsOpen endRepeatsEvents eventsOnFinishText onStart onOpen onExpire "
        + "onDelete onCallStart onCallEnd onInitTalk onFinishTalk onMissingCall onMissingChat");

    /// <summary>Below these keys every list is a list of events.</summary>
    private static readonly string[] TableKeys = ["genericEvents", "items", "reply"];

    /// <summary>The section of the story file in which an event's "id" is looked up.</summary>
    private static readonly Dictionary<string, string> SectionOfId = new()
    {
        ["addEmail"] = "emails",
        ["removeEmail"] = "emails",
        ["setChat"] = "chats",
        ["removeChat"] = "chats",
        ["phoneCall"] = "phoneCalls",
        ["callTo"] = "phoneCalls",
        ["addNew"] = "news",
        ["removeNew"] = "news",
        ["addPrize"] = "prizes",
        ["removePrize"] = "prizes",
        ["addKeyword"] = "keywords",
    };

    /// <summary>
    /// An element carries the key of its list, so the JsonList test keeps single records from being
    /// taken for lists. Branches also yields the conditional wrappers, which the last filter drops
    /// because they have a "then". A list can be found by both routes; ContentCheck removes the
    /// repeated findings.
    /// </summary>
    public static IEnumerable<Spot> EventsIn(Spot root) => root.Everything
        .SelectMany(spot => TableKeys.Contains(spot.Key) ? ListsBelow(spot)
            : ListKeys.Contains(spot.Key) && spot.Value is JsonList ? [spot]
            : [])
        .SelectMany(list => list.Branches).Where(record => !record["then"].Exists);

    public void CheckAllIn(Spot root)
    {
        foreach (var record in EventsIn(root))
        {
            var type = record["type"].Text ?? "";
            if (record.Must(EventActions.ByType.ContainsKey(type), $"there is no event type \"{type}\""))
            {
                CheckTiming(record, type);
                CheckTarget(record, type);
            }
        }
    }

    /// <summary>
    /// Descends through tables and stops at the first list on each path, so {"a": {"b": [...]}}
    /// yields b.
    /// </summary>
    private static IEnumerable<Spot> ListsBelow(Spot table) =>
        table.Table == null ? [] : table.Items.SelectMany(item => item.Value is JsonList ? [item] : ListsBelow(item));

    private static void CheckTiming(Spot record, string type)
    {
        var hour = record["hour"];
        hour.Must(!hour.Exists || Numbers.TryParse(hour.Value.ToText()) != null, "an hour is a number, with or without a sign");
        // An addEmail without "when" may have the hour "3", but "3.5" is reported because of its
        // point.
        var isDelayedAnyway = record["when"].Exists || record["execOnEndDay"].Exists
            || (type == "addEmail" && !hour.Value.ToText().Contains('.'));
        hour.Must(!hour.Exists || isDelayedAnyway, "an hour counts only with \"when\": \"future\"");
        record.Must(!record["startWhen"].Exists || !record["periodicity"].Exists, "\"startWhen\" does not go with \"periodicity\"");
    }

    private void CheckTarget(Spot record, string type)
    {
        if (SectionOfId.TryGetValue(type, out var section) && record["id"].Text != "cancelMissionsMail")
        {
            // MustName lets a missing id pass, so its absence has to be reported separately.
            record.MustHave("id");
            record["id"].MustName(story[section], $"entry of \"{section}\" called");
        }

        switch (type)
        {
            case "changeScene": record["scene"].MustName(story["script"]["scenes"], "scene"); break;
            case "addEnding": record["id"].MustName(content.Endings["frames"], "ending frame"); break;
            case "knockDoor": CheckVisit(record); break;
            case "playSound": record.Must(content.Sounds.Contains(record["sound"].Text ?? ""), "no object of that name has a sound"); break;
            case "setVar": NoteVariables(record); break;
            case "addMoney" or "modifyKarma": record.MustHave("q"); break;
        }
    }

    private void CheckVisit(Spot visit)
    {
        var image = visit["image"].Text;
        visit.Must(image == "fake" || Sprite.TryLoad($"door/{image}") != null, "the visitor has no picture in art/door");
        TalkCheck.Check(visit["conversation"], story);
    }

    private void NoteVariables(Spot record)
    {
        record["value"].Must(record["value"].Text != null, "a variable's value is a text, such as \"true\"");
        // The names are split at commas and prefixed with "useSC", or else with this story's id:
        // "a,b" in story x gives x_a and x_b.
        content.SetVariables.UnionWith(
            record["name"].Names.Select(name => $"{record["useSC"].Text ?? story["metadata"]["id"].Text}_{name}"));
    }
}
