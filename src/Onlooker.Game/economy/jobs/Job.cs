namespace Onlooker.Game;

/// <summary>Reads a record of "works.json".</summary>
public readonly record struct Job(JsonTable Record)
{
    public string Id => Record["id"].ToText();

    /// <summary>A job that only a story offers; it stays on the board from day to day.</summary>
    public bool IsFromStory => Record.Is("onlyAddByStory");

    public int From => Record.Int("timeFrom");

    public int To => Record.Int("timeTo");

    /// <summary>Equal hours mean all day, and a window that ends before it begins runs past midnight.</summary>
    public bool IsInItsHours => From < To ? main.hour >= From && main.hour < To : main.hour >= From || main.hour < To;

    public bool IsQualified => Record.List("availableCondition") is not { } conditions || Kept(conditions) > 0;

    /// <summary>What the advert promises. The money itself is paid by the result's events.</summary>
    public int Payment => Record["payment"] is string text
        ? Numbers.ParseInt(TextController.replaceText(text, null, null))
        : Record.Int("payment");

    /// <summary>"success", "fail" or "alternative", by the state of the game now.</summary>
    public string DecideOutcome()
    {
        // A single "failCondition" list says what the job takes; several lists each say a way to fail.
        if (Record.List("failCondition") is { } fail && (HasVariants(fail) ? AnyHolds(fail) : !Holds(fail)))
        {
            return "fail";
        }

        var isAlternative = Record.List("alternativeCondition") is { } other && (HasVariants(other) ? AnyHolds(other) : Holds(other));
        return isAlternative ? "alternative" : "success";
    }

    private static bool HasVariants(JsonList conditions) => conditions is [JsonList, ..];

    private static bool AnyHolds(JsonList variants) => variants.OfType<JsonList>().Any(Holds);

    private static bool Holds(JsonList conditions) => Kept(conditions) == conditions.Count;

    private static int Kept(JsonList conditions) => main.instance.processConditions(conditions, null, "")!.Count;
}
