/*
 * Turns calls to check into visits by the neighbour: the chance grows with each call that passes
 * the conditions, and a successful draw queues a "knockDoor" event through Flat. For the talk
 * itself, getConversation fills the "neighbour" script with an opening line and a request. Remarks
 * gathered by addPhrase serve as openings until they are used or too old; otherwise the lines come
 * from bags. collectData and setData carry the chance, the remarks and the bags through a save.
 */
namespace Onlooker.Game;

/// <summary>Decides when the neighbour knocks, and puts together what he has to say.</summary>
public sealed class NeighbourController : Component
{
    private const int FirstVisitDay = 2;
    /// <summary>
    /// With this many loans he still comes; a fifth ends his visits.
    /// </summary>
    private const int MostPayments = 4;
    private const int DaysARemarkKeeps = 2;
    private const int ChanceAfterVisit = 40;
    private const int LastSmallHour = 8;

    private readonly LineBag genericPhrasesConsumed = new();
    private readonly LineBag requestPhrasesConsumed = new();
    private readonly LineBag genericPhrasesFbiConsumed = new();

    /// <summary>Remarks on what the stories have shown lately, each with its "text" and "day".</summary>
    private List<JsonTable> phrases = [];
    private int probability;
    private int probabilityStory = 80;

    /// <summary>No further visit is drawn up to this day.</summary>
    private int lastDay = -1;
    private bool lastFbi;
    private bool mustCome;
    private bool firstTime = true;

    /// <summary>How often the player has lent him money.</summary>
    public int neighbourCount { get; set; }

    private static int RemarkStep => main.genericConfig.Int("neighbourStoryCommentModifyProb");

    /// <summary>
    /// Makes the draw succeed but does not guarantee a visit, because the conditions in check still
    /// apply.
    /// </summary>
    public void force() => check(100);

    /// <summary>Raises the chance of a visit by <paramref name="probs"/> percent and draws once.</summary>
    public void check(int probs, bool isFood = false)
    {
        // endPlant lifts only the limits on days. A call that is turned away here leaves the
        // chance as it was.
        var isHisTurn = main.instance.endPlant || (main.day >= FirstVisitDay && lastDay < main.day);
        if (isHisTurn && neighbourCount <= MostPayments && main.instance.getVar("empty_finalVecino") == null)
        {
            _check(probs, isFood);
        }
    }

    public void addPhrase(string text)
    {
        // A text that is already waiting keeps its first day, so repeating it does not make it
        // last longer.
        if (!phrases.Exists(phrase => phrase.Text("text") == text))
        {
            phrases.Add(new JsonTable { ["text"] = text, ["day"] = main.day });
        }
    }

    public JsonTable getConversation(bool isFood)
    {
        var script = Flat.Script("neighbour");
        var greeting = script.Table("1")!;
        // OpeningLine reads firstTime and lastFbi, so it has to run before they are overwritten
        // below.
        greeting["text"] = WithWarning(OpeningLine());
        ((JsonTable)greeting.LikeList("texts")[1]!)["goto"] = isFood ? "4" : "3";
        script.Table("3")!["text"] = Draw(requestPhrasesConsumed, "neighbourRequests");
        // Gives back the step that OpeningLine takes off for a remark: such a talk leaves the
        // value unchanged, and one with a generic opening adds a step.
        probabilityStory += RemarkStep;
        (firstTime, lastFbi) = (false, main.instance.fbi);
        return script;
    }

    public JsonTable collectData() => new()
    {
        ["probability"] = probability,
        ["probabilityStory"] = probabilityStory,
        ["phrases"] = new JsonList(phrases),
        ["lastDay"] = lastDay,
        ["mustCome"] = mustCome,
        ["firstTime"] = firstTime,
        ["genericPhrasesFbiConsumed"] = genericPhrasesFbiConsumed.Save(),
        ["genericPhrasesConsumed"] = genericPhrasesConsumed.Save(),
        ["requestPhrasesConsumed"] = requestPhrasesConsumed.Save(),
        ["neighbourCount"] = neighbourCount,
    };

    public void setData(JsonTable d)
    {
        probability = d.Int("probability");
        probabilityStory = d.Int("probabilityStory");
        phrases = [.. d.LikeList("phrases").Tables];
        lastDay = d.Int("lastDay");
        mustCome = d.Is("mustCome");
        firstTime = d.Is("firstTime");
        genericPhrasesFbiConsumed.Restore(d.LikeList("genericPhrasesFbiConsumed"));
        genericPhrasesConsumed.Restore(d.LikeList("genericPhrasesConsumed"));
        requestPhrasesConsumed.Restore(d.LikeList("requestPhrasesConsumed"));
        neighbourCount = d.Int("neighbourCount");
    }

    public JsonTable getDebugData() => new()
    {
        ["neighbourProbabilityStory"] = probabilityStory,
        ["neighbourProbability"] = probability,
        ["neighbourMustCome"] = mustCome,
        ["neighbourPhrases"] = phrases.Count,
        ["neighbourLastDay"] = lastDay,
    };

    private static string Draw(LineBag bag, string scriptId) => bag.Draw(Flat.Script(scriptId).Table("1")!);

    private static JsonTable Visit(bool isFood) => new()
    {
        ["type"] = "knockDoor",
        ["image"] = Visitors.Neighbour,
        ["when"] = "future",
        ["whenHome"] = true,
        ["isFood"] = isFood,
        ["repeat"] = true,
        ["repeatTimes"] = 1,
        ["neighbourNotInLaundry"] = true,
        ["hour"] = "+0.1",
    };

    private static void SetAnyHour(JsonTable visit)
    {
        var hour = main.instance.endPlant ? main.hour : Rng.Range(0, 25);
        visit["hour"] = $"{hour}.{Rng.Range(0, 99):00}";
        // An early hour is moved to the next day: 3 may become "3.07" with day "+1", while 17 gets
        // no day.
        if (hour <= LastSmallHour)
        {
            visit["day"] = "+1";
        }
    }

    private void _check(int probs, bool isFood)
    {
        // A remark from day 5 is still good on day 7 and is dropped by the first draw from day 8
        // on.
        phrases.RemoveAll(phrase => main.day - phrase.Int("day") > DaysARemarkKeeps);
        probability += probs;
        // The draw runs from 0 to 99 and a tie succeeds, so 40 means 41 chances in 100. A failed
        // draw keeps the sum: from 0, two calls with 15 try 15 and then 30.
        if (Rng.Range(0, 100) > probability)
        {
            return;
        }

        probability = ChanceAfterVisit;
        // A visit without food may fall on the next day, so that day is closed too. After a draw
        // on day 5, food allows another on day 6, anything else on day 7.
        lastDay = isFood ? main.day : main.day + 1;
        var visit = Visit(isFood);
        if (!isFood)
        {
            SetAnyHour(visit);
        }

        Flat.Run([visit]);
    }

    private string OpeningLine()
    {
        // A change of fbi since the last talk also forces a generic line; the remarks stay in the
        // list for a later one.
        if (firstTime || phrases.Count == 0 || lastFbi != main.instance.fbi)
        {
            return Draw(genericPhrasesConsumed, "neighbourGenerics");
        }

        var remark = Rng.Pick(phrases);
        phrases.Remove(remark);
        probabilityStory -= RemarkStep;
        return remark["text"].ToText();
    }

    /// <summary>Once federal agents are in town he has a second line, about them.</summary>
    private string WithWarning(string line) => main.instance.fbi
        ? $"{main.getString(line)}|{main.getString(Draw(genericPhrasesFbiConsumed, "neighbourFbi"))}"
        : line;
}
