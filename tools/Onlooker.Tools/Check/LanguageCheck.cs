/*
 * Compares the language tables entry by entry and looks up English strings for the other checks.
 * Run takes each topic under loc/en, checks its markup, and compares it with the same topic in the
 * five translations. Tokens reduces an entry to the markup that must match, while CheckMarkup
 * strips well-formed markup and looks at what is left. The English table is read at construction,
 * so English and CheckIdsIn do not depend on Run.
 */
using System.Text.RegularExpressions;

namespace Onlooker.Tools;

/// <summary>Checks that the six language tables say the same things with the same markup, and answers for the English one.</summary>
internal sealed partial class LanguageCheck(List<string> findings)
{
    private static readonly string[] Translations = ["es", "ru", "ch", "de", "ko"];

    /// <summary>In these a link is tapped word by word, so it must not end inside one.</summary>
    private static readonly string[] WordwiseLanguages = ["en", "es", "ru"];

    /// <summary>The day's summary is not rich text: there square brackets are placeholders, and tags may stand anywhere.</summary>
    private static readonly string[] SummarySections = ["briefing", "mainText"];

    private readonly Spot _english = Spot.Read(findings, "loc/en");

    public static IEnumerable<string> LinksIn(string? text) => Link().Matches(text ?? "").Select(link => link.Groups["id"].Value);

    /// <summary>The English text of a string id, or null.</summary>
    public string? English(string stringId) =>
        stringId.Split('~')[0].Split('_') is [var section, var id] ? _english[section][id].Text : null;

    /// <summary>Every string id at or below a spot must have its entry.</summary>
    public void CheckIdsIn(Spot root)
    {
        // Only texts with a "~" count as string ids. The part before it must split at "_" into
        // exactly a section and an entry: "menu_start~Go" looks for start in menu, whereas
        // "menu_start_now~Go" is reported.
        foreach (var spot in root.Everything.Where(spot => spot.Text?.Contains('~') == true))
        {
            spot.Must(English(spot.Text!) != null, $"there is no string {spot.Text!.Split('~')[0]}");
        }
    }

    public void Run()
    {
        foreach (var topic in Resources.List(ResourceKind.Data, "loc/en"))
        {
            var english = Spot.Read(findings, topic);
            Entries(english).ForEach(entry => CheckMarkup(entry.Spot, "en"));
            // A translation that cannot be read is an empty table, so each of its entries is
            // reported as well as the file.
            Array.ForEach(Translations, code => Compare(english, Spot.Read(findings, topic.Replace("/en/", $"/{code}/")), code));
        }
    }

    private static List<(string Section, Spot Spot)> Entries(Spot table) =>
        [.. table.Items.SelectMany(section => section.Items.Select(entry => (section.Key, entry)))];

    private static void Compare(Spot english, Spot translation, string code)
    {
        foreach (var (section, original) in Entries(english))
        {
            var entry = translation[section][original.Key];
            // An empty text counts as translated; only a missing or non-text value fails.
            if (entry.Must(entry.Text != null, "the entry is not translated"))
            {
                CheckMarkup(entry, code);
                entry.Must(Tokens(entry) == Tokens(original),
                    $"its links, placeholders and markers are {Tokens(entry)}, not {Tokens(original)}");
            }
        }

        // The loop above follows the English entries, so surplus ones show up only in this reverse
        // pass.
        Entries(translation).ForEach(extra => extra.Spot.Must(english[extra.Section][extra.Spot.Key].Exists, "English has no such entry"));
    }

    private static string Tokens(Spot entry)
    {
        // Links count by id, because the words they cover are translated. Sorting and removing
        // duplicates leaves order and repetition free: "[k1]dog[/] and [k1]dogs[/]" gives "(k1)".
        var tokens = LinksIn(entry.Text).Concat(Token().Matches(entry.Text ?? "").Select(token => token.Value));
        return $"({string.Join(' ', tokens.Distinct().Order())})";
    }

    private static void CheckMarkup(Spot entry, string code)
    {
        if (SummarySections.Contains(entry.Place.Split('.')[0]))
        {
            return;
        }

        var text = entry.Text ?? "";
        // Links go first and leave their word behind, so that tokens and tags inside the word are
        // stripped next. "[k1]dog[/]" leaves "dog", but an unclosed "[k1]dog" keeps its bracket
        // and is reported.
        var prose = Tag().Replace(Token().Replace(Link().Replace(text, "${word}"), ""), "");
        entry.Must(prose.IndexOfAny(['[', '<', '~', '_']) < 0, "a stray \"[\", \"<\", \"~\" or \"_\"");
        entry.Must(!text.Contains("><"), "two tags stand side by side");
        entry.Must(!Link().Matches(text).Any(link => link.Value.Contains('<')), "a tag stands inside a link");
        entry.Must(!WordwiseLanguages.Contains(code) || !LinkInsideWord().IsMatch(text), "a link must cover whole words");
    }

    [GeneratedRegex(@"\[(?<id>[^\[\]/]+)\](?<word>[^\[\]]+)\[/[^\[\]]*\]")]
    private static partial Regex Link();

    /// <summary>
    /// Matches a letter right before an opening or right after "[/]": "[k1]dog[/]s" is caught,
    /// "[k1]dog[/]." is not.
    /// </summary>
    [GeneratedRegex(@"\p{L}\[[^/\]]+\]|\[/\]\p{L}")]
    private static partial Regex LinkInsideWord();

    [GeneratedRegex(@"\{%\w+\}|_[A-Za-z0-9/ ]+_")]
    private static partial Regex Token();

    /// <summary>
    /// The name must start with a small letter or "#", so "&lt;3" is no tag and stays behind as a
    /// stray "&lt;".
    /// </summary>
    [GeneratedRegex(@"</?[a-z#][^<>]*>")]
    private static partial Regex Tag();
}
