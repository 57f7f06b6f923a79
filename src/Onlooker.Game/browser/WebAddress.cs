using System.Text.RegularExpressions;

namespace Onlooker.Game;

/// <summary>Turns a page's title into something that looks like its address.</summary>
public static partial class WebAddress
{
    /// <summary>Blanks become hyphens, keyword links go, and so do quotes and commas. The bar clips what runs past its end.</summary>
    public static string Clean(string text)
    {
        var address = text.Replace(' ', '-');
        while (KeywordLink().Match(address) is { Success: true } link)
        {
            address = address.Replace(link.Value, "");
        }

        return Punctuation().Replace(address, "").Replace('ñ', 'n');
    }

    /// <summary>A bracketed word within one line.</summary>
    [GeneratedRegex(@"\[[^\n]*?\]")]
    private static partial Regex KeywordLink();

    [GeneratedRegex("""["',]""")]
    private static partial Regex Punctuation();
}
