/*
 * Checks the nodes of one conversation: jumps must name a node of the same talk, texts must end in
 * a variant without conditions, prices must be texts, and keyword questions need answers that can
 * be given. Check is the way in; it follows the jumps at any depth first, then goes through the
 * nodes one by one. The class keeps no findings of its own, but reports them at the Spots it is
 * given.
 */
namespace Onlooker.Tools;

/// <summary>Checks the script of a call, a chat or a doorstep conversation.</summary>
internal static class TalkCheck
{
    private static readonly string[] Jumps = ["goto", "gotoKeywords", "gotoTexts"];
    private static readonly string[] SpecialAnswers = ["none", "default", "videoCorrecto", "videoIncorrecto"];

    public static void Check(Spot talk, Spot story)
    {
        if (!talk["1"].Exists)
        {
            return; // a stock of lines from which the game builds talks
        }

        foreach (var jump in WithoutVisits(talk).Where(spot => Jumps.Contains(spot.Key) && spot.Text != null))
        {
            jump.MustName(talk, "node");
        }

        foreach (var node in talk.Items.Where(node => node.Table != null))
        {
            node.Must(!node["goto"].Exists, "a node's own \"goto\" is not followed");
            // A node without a text passes, since its missing last variant counts as having no
            // condition.
            node["text"].Must(!HasCondition(node["text"].Items.LastOrDefault()), "the last variant of a text has no conditions");
            node["texts"].Items.ToList().ForEach(CheckPrice);
            CheckQuestion(node["keywords"], story);
        }
    }

    /// <summary>A talk's events may send a visitor, whose own talk is checked by itself.</summary>
    private static IEnumerable<Spot> WithoutVisits(Spot spot) =>
        spot.Items.Where(item => item.Key != "conversation").SelectMany(WithoutVisits).Prepend(spot);

    private static bool HasCondition(Spot? variant) => variant?.Table?.Keys.Intersect(StoryCheck.ConditionKeys).Any() == true;

    private static void CheckPrice(Spot option) =>
        option["neededMoney"].Must(option["neededMoney"].Value is null or string, "a price is a text");

    private static void CheckQuestion(Spot answers, Spot story)
    {
        // A key such as "yes,no" stands for two answers. A node without a question gives an empty
        // list, which passes the rules below.
        var ids = answers.Items.SelectMany(answer => answer.Key.Split(',')).ToList();
        answers.Must(!answers.Exists || ids.Contains("none"), "a keyword question needs \"none\" as a way out");
        answers.Must(ids.Contains("videoCorrecto") == ids.Contains("videoIncorrecto"),
            "a recording is answered both as correct and as incorrect");
        var mainWords = KeywordCheck.MainWords(story);
        // Except also drops repeats, so a wrong word listed under two keys is reported once.
        foreach (var id in ids.Except(SpecialAnswers))
        {
            answers.Must(mainWords.Contains(id), $"\"{id}\" is not a main keyword, so it cannot answer");
        }
    }
}
