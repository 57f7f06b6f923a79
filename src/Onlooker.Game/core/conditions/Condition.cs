/*
 * Decides whether one entry of a condition list holds for a story, by running each key that has a
 * value through its test in the table. The tests draw on the entry, the story's keywords and
 * state, and the game's running values such as day, hour and meters. Total has to be the count
 * before this entry is added, since maxOptions and the two branch tests compare against it. A
 * false operand switches a flag test off; it does not reverse it.
 */
namespace Onlooker.Game;

/// <summary>One entry of a condition list, about to be tested for a story.</summary>
/// <param name="Total">How many entries its list has kept so far.</param>
public sealed record Condition(JsonTable Entry, storyController Story, string? DataLocation, int Total)
{
    /// <summary>The vocabulary, in the order in which it is tested. A test applies when its key has a value.</summary>
    private static readonly (string Key, Func<Condition, object, bool> Passes)[] Tests =
    [
        ("maxOptions", (c, limit) => c.Total < limit.ToInt()),
        ("probability", (_, percent) => Rng.Range(0, 100) <= percent.ToInt()),
        ("checkWork", (c, _) => c.HasWorkedEnough()),
        ("ifWork", (c, _) => c.HasWorkedEnough()),
        ("checkHealth", (c, _) => c.MeterPasses()),
        ("checkSleep", (c, _) => c.MeterPasses()),
        ("checkHunger", (c, _) => c.MeterPasses()),
        ("ifBranchEmpty", (c, flag) => flag is false || c.Total == 0),
        ("ifBranchNotEmpty", (c, flag) => flag is false || c.Total > 0),
        ("hourBetween", (_, window) => Operands.IsNowWithin(window.ToText())),
        ("hourNotBetween", (_, window) => !Operands.IsNowWithin(window.ToText())),
        ("if", (c, names) => Split(names).All(c.IsSet)),
        ("haveWord", (c, ids) => Split(ids).All(c.Knows)),
        ("haveOneWord", (c, ids) => Split(ids).Any(c.Knows)),
        ("haveNotWord", (c, ids) => !Split(ids).Any(c.Knows)),
        ("ifDay", (_, test) => Operands.DayPasses(main.day, test.ToText())),
        ("ifStoryDay", (c, test) => Operands.DayPasses(main.day - c.Story.startDay + 1, test.ToText())),
        ("ifNot", (c, names) => !Split(names).Any(c.IsSet)),
        ("ifStoryActive", (c, flag) => flag is false || c.Story.diaryState == ""),
        ("ifStoryNotActive", (c, flag) => flag is false || c.Story.diaryState != ""),
        ("ifBoughtWeek", (c, week) => c.Story.boughtWeek == week.ToInt()),
        ("ifWeek", (_, week) => Week == week.ToInt()),
        ("ifNotWeek", (_, week) => Week != week.ToInt()),
        ("ifVideo", (c, id) => c.HasRecording(id)),
        ("ifNotVideo", (c, id) => !c.HasRecording(id)),
        ("ifEmptyMainLink", (c, _) => !c.FoundKeywords.Any(IsMainLink)),
        ("ifMainLink", (c, target) => c.LinksTo(target).Any(IsMainLink)),
        ("ifNotMainLink", (c, target) => !c.LinksTo(target).Any(IsMainLink)),
        ("ifEmptyLinks", (c, _) => !c.Links.Any(IsFurtherLink)),
        ("ifNotEmptyLinks", (c, _) => c.Links.Any(IsFurtherLink)),
        ("ifHaveWord", (c, id) => c.Knows(id.ToText())),
        ("ifNotHaveWord", (c, id) => !c.Knows(id.ToText())),
        ("ifLink", (c, target) => c.LinksTo(target).Any(IsFurtherLink)),
        ("ifNotLink", (c, target) => !c.LinksTo(target).Any(IsFurtherLink)),
    ];

    /// <summary>Every key that the condition language reads.</summary>
    public static IEnumerable<string> Keys => [.. Tests.Select(test => test.Key), "disabled", "work", "then", "else"];

    /// <summary>
    /// Integer division puts days 1 to 3 in week 1 and days 4 to 8 in week 2; day 9 gives 10 / 5 +
    /// 1, the start of week 3.
    /// </summary>
    private static int Week => (main.day + 1) / 5 + 1;

    private IEnumerable<JsonTable> FoundKeywords => Story.getKeywords().OfType<JsonTable>();

    /// <summary>
    /// The null check comes first, so a keyword without an id1 is no link, whatever DataLocation
    /// holds.
    /// </summary>
    private IEnumerable<JsonTable> Links =>
        FoundKeywords.Where(keyword => keyword["id1"] != null && keyword.LikeString("id1") == DataLocation);

    /// <summary>
    /// An entry with none of the tested keys holds. All stops at the first failure, so the table's
    /// order counts: when maxOptions fails, probability draws no random number.
    /// </summary>
    public bool Holds() => Tests.All(test => Entry[test.Key] is not { } operand || test.Passes(this, operand));

    /// <summary>
    /// Names are not trimmed, so a space after a comma becomes part of the next name.
    /// </summary>
    private static string[] Split(object names) => names.ToText().Split(',');

    /// <summary>
    /// A missing linkPosition counts as 0 and so as a main link; in IsFurtherLink the same absence
    /// compares as false, so no keyword is both.
    /// </summary>
    private static bool IsMainLink(JsonTable keyword) => (keyword["linkPosition"]?.ToInt() ?? 0) == 0;

    private static bool IsFurtherLink(JsonTable keyword) => keyword["linkPosition"]?.ToInt() > 0;

    private IEnumerable<JsonTable> LinksTo(object target) => Links.Where(link => link.LikeString("id2") == target.ToText());

    private bool IsSet(string name) => main.instance.getVar(name, Story) != null;

    private bool Knows(string keyword) => Story.checkKeyword(keyword);

    /// <summary>
    /// For a story id of s1 and an operand of v2, a recording must carry exactly "s1.v2" as its
    /// data.
    /// </summary>
    private bool HasRecording(object id) => main.instance.Monitor.getRecordings().OfType<JsonTable>()
        .Any(recording => recording.Text("data") == $"{Story.getStoryId()}.{id.ToText()}");

    private bool HasWorkedEnough()
    {
        var jobs = Entry.Text("work") ?? throw new FormatException("A work condition needs \"work\"");
        // A work of "a+b" adds work_a and work_b, so 3 and 4 pass a limit of 7. If the entry has
        // both keys, ifWork sets the limit for both tests.
        return jobs.Split('+').Sum(job => main.instance.getVarInt("work_" + job)) >= (Entry["ifWork"] ?? Entry["checkWork"]).ToInt();
    }

    /// <summary>Of several meter keys only one counts: hunger before sleep before health.</summary>
    private bool MeterPasses() =>
        Entry["checkHunger"] is { } hunger ? Operands.MeterPasses(HungerController.hunger, hunger.ToText())
        : Entry["checkSleep"] is { } sleep ? Operands.MeterPasses(SleepController.sleep, sleep.ToText())
        : Operands.MeterPasses(HealthController.health, Entry["checkHealth"].ToText());
}
