using System.Text.RegularExpressions;

namespace Onlooker.Game;

/// <summary>Turns a page's title into something that looks like its address.</summary>
public static partial class WebAddress
{
    /// <summary>
    /// Blanks, the no-break ones too, become hyphens; keyword links go, and so do quotes and commas, in each language's form, and
    /// the invisible joiners that keep a name on one line. The bar cuts what runs past its end.
    /// </summary>
    public static string Clean(string text)
    {
        var address = Blank().Replace(text, "-");
        while (KeywordLink().Match(address) is { Success: true } link)
        {
            address = address.Replace(link.Value, "");
        }

        return Punctuation().Replace(address, "").Replace('ñ', 'n');
    }

    /// <summary>A bracketed word within one line.</summary>
    [GeneratedRegex(@"\[[^\n]*?\]")]
    private static partial Regex KeywordLink();

    /// <summary>Any blank within a line: a line break stays as it is.</summary>
    [GeneratedRegex(@"[^\S\n]")]
    private static partial Regex Blank();

    /// <summary>Chinese has a comma of its own, a lighter one for lists, and title marks where other languages quote a name.</summary>
    [GeneratedRegex("""["',，、«»„“”‘’‚‹›《》\u2060\u200B]""")]
    private static partial Regex Punctuation();
}
