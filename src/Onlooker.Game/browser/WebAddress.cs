using System.Text.RegularExpressions;

namespace Onlooker.Game;

/// <summary>Turns a page's title into something that looks like its address.</summary>
public static partial class WebAddress
{
    /// <summary>As much as the address bar holds.</summary>
    private const int Longest = 70;

    public static string Clean(string text)
    {
        // The bar has one line: a line break parts words as a space does, and a map's whole description would run past its end.
        var address = Noise().Replace(text, "").Replace(' ', '-').Replace('\n', '-').Replace('ñ', 'n');
        return address.Length > Longest ? address[..Longest] + "..." : address;
    }

    /// <summary>Keyword links, quotes and commas.</summary>
    [GeneratedRegex("""\[.*?\]|["',]""")]
    private static partial Regex Noise();
}
