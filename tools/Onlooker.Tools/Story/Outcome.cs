namespace Onlooker.Tools;

/// <summary>
/// Something that a player can do in a story and that changes what its cameras show from then on: an option of a talk, an
/// answer by keyword, a reply to a mail or a delivery. Options that do the same are one outcome with several ways to it.
/// </summary>
internal sealed record Outcome(string Name, JsonList Events)
{
    private static readonly string[] WordKeys = ["haveWord", "haveOneWord", "haveNotWord"];

    public List<Way> Ways { get; } = [];

    /// <summary>The outcome that sends this one's visitor, which a game must bring about first.</summary>
    public Outcome? After { get; set; }

    /// <summary>The talks of the visitors whom the outcome's ways wait for.</summary>
    public IEnumerable<string> Visitors => Ways.Select(way => way.Visitor).OfType<string>();

    /// <summary>A way that is open to a player who knows these words and has had these visitors, or null.</summary>
    public Way? OpenWay(storyController story, Func<string, bool> knows, Func<string, bool> hasCome) => Ways.FirstOrDefault(way =>
        way.Words.All(knows) && (way.Visitor == null || hasCome(way.Visitor)) && (way.Mail == null || way.MailToAnswer(story) != null)
            && way.Guards.All(guard => Holds(guard, story, knows)));

    /// <summary>Tests a guard as the game does, with the words that the tool has seen in place of the story's own.</summary>
    private static bool Holds(JsonTable guard, storyController story, Func<string, bool> knows)
    {
        var rest = new JsonTable(guard.Where(entry => entry.Key is not ("then" or "else") && !WordKeys.Contains(entry.Key)));
        return new Condition(rest, story, null, 0).Holds()
            && Words(guard, "haveWord").All(knows)
            && (guard["haveOneWord"] == null || Words(guard, "haveOneWord").Any(knows))
            && !Words(guard, "haveNotWord").Any(knows);
    }

    public static IEnumerable<string> Words(JsonTable entry, string key) =>
        entry[key] is { } names ? names.ToText().Split(',') : [];
}

/// <summary>
/// One way to an outcome: the conditions on its path, the words the player must know, and the knock it waits for, or the mail
/// that it answers and the answer.
/// </summary>
internal sealed record Way(IReadOnlyList<JsonTable> Guards, IReadOnlyList<string> Words, JsonTable? Knock, string? Mail = null, string? Answer = null)
{
    private const int DaysToAnswer = 4;

    /// <summary>The visitor whom the way waits for: their picture and first line, which a talk that has been held keeps.</summary>
    public string? Visitor { get; } = Knock == null ? null : VisitorOf(Knock);

    public static string? VisitorOf(JsonTable knock) => knock.Text("type") == "knockDoor" && knock.Table("conversation") is { } talk
        ? $"{knock["image"]} {talk.Table("1")?["text"]}"
        : null;

    /// <summary>The mail to answer, if it is in the inbox and still waits for its answer.</summary>
    public JsonTable? MailToAnswer(storyController story) => Mail == null ? null : main.Get<EmailController>("Email").collectData()
        .LikeList("receivedMails").Tables
        .FirstOrDefault(mail => mail.Text("mailId") == Mail && mail.Text("scName") == story.getStoryId() && !mail.Is("responded")
            && main.day - mail.Int("dateAdded") < DaysToAnswer);
}
