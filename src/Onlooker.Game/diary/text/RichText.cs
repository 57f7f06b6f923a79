using System.Text;
using System.Text.RegularExpressions;

namespace Onlooker.Game;

/// <summary>
/// A marked-up text, read: <c>[id]word[/]</c> is a keyword link, <c>_name_</c> an event for a typewriter, and tags go to the renderer.
/// </summary>
public sealed partial class RichText
{
    private const string WaitEvent = "wait";
    private const string VoiceEvent = "changeVoice";

    /// <summary>
    /// Reads <paramref name="markup"/>. A link for which <paramref name="linkColor"/> has no colour is shown as a plain word.
    /// </summary>
    public RichText(string markup, Func<string, string?> linkColor)
    {
        var (shown, clean) = (new StringBuilder(), new StringBuilder());
        foreach (var token in Token().Matches(markup.Replace("çç", "@")).AsEnumerable())
        {
            if (token.Groups["id"] is { Success: true, Value: var id })
            {
                var word = token.Groups["word"].Value;
                Links.Add((id, word));
                shown.Append(linkColor(id) is { } color ? $"<link=\"{id}\"><#{color}>{word}</color></link>" : word);
                clean.Append(word);
            }
            else
            {
                shown.Append(token.Value);
                clean.Append(token.Groups["tag"].Success ? "" : token.Value);
            }
        }

        Shown = Marker().Replace(shown.ToString(), "");
        Clean = TakeEvents(clean.ToString());
    }

    /// <summary>What the renderer is given.</summary>
    public string Shown { get; }

    /// <summary>The visible characters only.</summary>
    public string Clean { get; }

    public List<(string Id, string Word)> Links { get; } = [];

    /// <summary>Event names by the count of visible characters at which they happen.</summary>
    public Dictionary<int, string> Events { get; } = [];

    [GeneratedRegex(@"(?<tag><[^<>]*>)|\[(?<id>[^\[\]]*)\](?<word>[^\[]*)\[[^\]]*\]|[^<\[]+|.")]
    private static partial Regex Token();

    [GeneratedRegex("_(.*?)_")]
    private static partial Regex Marker();

    /// <summary>Markers come in pairs, a sound and the place to wait for its end; only a change of voice stands alone.</summary>
    private string TakeEvents(string text)
    {
        var waitIsDue = false;
        while (Marker().Match(text) is { Success: true } marker)
        {
            var name = marker.Groups[1].Value;
            Events[waitIsDue ? marker.Index : Math.Max(1, marker.Index)] = waitIsDue ? WaitEvent : name;
            waitIsDue = !waitIsDue && !name.Contains(VoiceEvent);
            text = text.Replace(marker.Value, "");
        }

        return text;
    }
}
