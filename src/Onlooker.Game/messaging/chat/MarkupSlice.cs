using System.Text;
using System.Text.RegularExpressions;

namespace Onlooker.Game;

/// <summary>Cuts a stretch of visible characters out of a rich text. The part of a keyword link that falls in it stays a link.</summary>
public static partial class MarkupSlice
{
    public static string Cut(string markup, int start, int length)
    {
        var slice = new StringBuilder();
        var position = 0;
        foreach (Match token in Token().Matches(markup))
        {
            var shown = token.Groups["shown"].Value.Replace("çç", "@");
            var from = Math.Clamp(start - position, 0, shown.Length);
            var kept = shown[from..Math.Clamp(start + length - position, from, shown.Length)];
            position += shown.Length;

            var keyword = token.Groups["keyword"];
            slice.Append(keyword.Success && kept.Trim() != "" ? $"[{keyword.Value}]{kept.TrimEnd()}[/]" : kept);
        }

        return slice.ToString().Trim();
    }

    // A link, a tag or event marker (which show nothing), or plain text.
    [GeneratedRegex(@"\[(?<keyword>[^\]]*)\](?<shown>[^\[]*)\[[^\]]*\]|<[^>]*>|_[^_\n]*_|(?<shown>çç|.)", RegexOptions.Singleline)]
    private static partial Regex Token();
}
