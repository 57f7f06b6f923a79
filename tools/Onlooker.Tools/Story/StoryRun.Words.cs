using System.Text.RegularExpressions;

namespace Onlooker.Tools;

// What the player of a rehearsal knows: every word that the story has shown them so far.
internal sealed partial class StoryRun
{
    /// <summary>
    /// Taps the words that the scene's lines and things show and those of the story's mails, and searches for each of them,
    /// tapping the words of the pages found, as an attentive player does. A word that only a page showed is not searched in turn.
    /// </summary>
    private void Learn(string scene, int camera)
    {
        var keywords = _story.getStoryData().Table("keywords") ?? [];
        var mails = main.Get<EmailController>("Email").collectData().LikeList("receivedMails").Tables
            .Where(mail => mail.Text("scName") == _story.getStoryId());
        _met.UnionWith(LinksIn(_scenes.Table(scene)!.List("script"))
            .Concat(_story.cameras[camera].Object.GetAllBelow<StoryItemInterface>()
                .Where(item => item.Object.IsActive && item.TryGet<Renderer>()?.Enabled != false)
                .Select(item => item.wordId))
            .Concat(mails.SelectMany(LinksInTexts))
            .Where(keywords.ContainsKey));
        var pages = keywords.Where(entry => entry.Key.Split('_').All(_met.Contains)).Select(entry => entry.Value);
        foreach (var word in _met.Concat(pages.SelectMany(LinksInTexts)).Where(keywords.ContainsKey).Where(_known.Add).ToList())
        {
            _story.addKeyword(word);
        }

        _player.Step();
    }

    /// <summary>The keywords that the texts inside link, once they are put in the player's language.</summary>
    private static IEnumerable<string> LinksInTexts(object? value) => value switch
    {
        string text => Link().Matches(text.Contains('~') ? main.getString(text) : text).Select(link => link.Groups[1].Value),
        JsonTable table => table.Values.SelectMany(LinksInTexts),
        JsonList list => list.SelectMany(LinksInTexts),
        _ => [],
    };

    /// <summary>The keywords that the texts of these steps link, also in the shared steps they name.</summary>
    private IEnumerable<string> LinksIn(JsonList? steps)
    {
        var shared = _story.getStoryData().Table("script")!.Table("predefinedActions") ?? [];
        foreach (var step in steps?.Tables ?? [])
        {
            foreach (Match link in Link().Matches(step.Text("text") ?? ""))
            {
                yield return link.Groups[1].Value;
            }

            var inner = step.List("actions") ?? (step.Text("action") == "predefinedAction" ? shared.List(step.Text("name")!) : null);
            foreach (var word in LinksIn(inner))
            {
                yield return word;
            }
        }
    }

    /// <summary>Whether a player who has watched so far knows the word: found, or concluded from the words it needs.</summary>
    private bool Knows(string word) => _known.Contains(word) || _story.checkKeyword(word) || Conclusions().Contains(word);

    private IEnumerable<string> Conclusions()
    {
        foreach (var zone in _story.getStoryData().Table("diaryConfig")?.List("zones")?.Tables ?? [])
        {
            var zoneWords = zone.List("words")?.Texts ?? [];
            foreach (var main in zone.List("mainWord")?.Tables ?? [])
            {
                if (NeedsKnown(main, zoneWords) && main.Text("word") is { } concluded)
                {
                    yield return concluded;
                }
            }

            if (zone.Table("wordSelector") is { } selector && NeedsKnown(selector, zoneWords))
            {
                foreach (var selectable in zone.List("selectableWords")?.Texts ?? [])
                {
                    yield return selectable;
                }
            }
        }
    }

    private bool NeedsKnown(JsonTable condition, IEnumerable<string> zoneWords) =>
        (condition["haveWord"] != null ? Outcome.Words(condition, "haveWord") : zoneWords)
            .All(word => _known.Contains(word) || _story.checkKeyword(word));

    [GeneratedRegex(@"\[(\w+)\]")]
    private static partial Regex Link();
}
